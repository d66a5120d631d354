using System.Globalization;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.Timing;
using Sniper.Engine.UI;
using Sniper.Game.Ads;

namespace Sniper.Game.Menus;

/// <summary>
/// The loading screen: a canvas with a fill bar and a percentage. <see cref="Loading"/> stops the clock
/// and loads a scene in the background behind it; its owner starts the routine.
/// </summary>
public sealed class Loader
{
    public SceneObject? loadingCanvas;
    public UiImage? loadingBar;
    public UiText? loadingText;

    /// <summary>Shows or hides the screen with an empty bar; the banner goes to the bottom edge either way.</summary>
    public void SetLoadingCanvas(bool isActive)
    {
        if (loadingCanvas?.GetComponent<Canvas>() is { } canvas) canvas.Enabled = isActive;
        if (loadingBar != null) loadingBar.FillAmount = 0f;
        AdsManager.Instance.FncShowBannerAtBottom();
    }

    /// <summary>
    /// Loads scene <paramref name="sceneIndex"/> of <paramref name="world"/> behind the loading screen,
    /// updating it every frame. The screen is hidden and the clock started again when the world reports
    /// the switch done; that runs even though this routine's owner goes with the old scene.
    /// </summary>
    public IEnumerator<Wait> Loading(World world, int sceneIndex)
    {
        world.Clock.TimeScale = 0f;
        SetLoadingCanvas(true);
        var load = world.LoadSceneInBackground(sceneIndex);
        if (load.IsPending) world.SceneLoaded += LoadDone;
        while (load.IsPending)
        {
            float progress = load.Progress;
            // The bar grows by the progress share every frame, so it runs ahead of the load.
            if (loadingBar != null) loadingBar.FillAmount = MathF.Min(1f, loadingBar.FillAmount + MathX.Clamp01(progress / 0.9f));
            if (loadingText != null) loadingText.Text = ((int)MathF.Floor(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
            yield return Wait.NextFrame;
        }

        void LoadDone(Scene _)
        {
            world.SceneLoaded -= LoadDone;
            SetLoadingCanvas(false);
            world.Clock.TimeScale = 1f;
        }
    }
}
