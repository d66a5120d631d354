using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Game.Menus;

/// <summary>
/// Fades a full-screen overlay by the game clock: from opaque to clear in the first second of the run,
/// opaque again after <see cref="loadingTime"/>, held for <see cref="gamePlayLoadTime"/> and cleared.
/// </summary>
public sealed class FadeManager : Component
{
    public UiGraphic? fadeImage;
    public float loadingTime = 3f;
    public float gamePlayLoadTime = 3f;
    public float loadTime;
    public float waitTimer;
    public bool isLoading = true;

    private float Alpha
    {
        get => fadeImage?.Color.A ?? 0f;
        set
        {
            if (fadeImage != null) fadeImage.Color = fadeImage.Color.WithAlpha(Math.Clamp(value, 0f, 1f));
        }
    }

    protected override void OnStarted()
    {
        Alpha = 1f;
        loadTime = MathF.Max(Now, loadingTime);
    }

    protected override void OnFrame()
    {
        if (!isLoading) return;
        float t = Now;
        if (t < loadingTime && Alpha > 0f) Alpha = 1f - t;
        if (t >= loadingTime && loadTime != 0f)
        {
            Alpha = t - loadingTime;
            if (t - loadingTime >= 1f) WaitForSceneReload(t);
        }
    }

    private void WaitForSceneReload(float t)
    {
        waitTimer += World.Clock.DeltaTime;
        if (waitTimer < gamePlayLoadTime) return;
        float alpha = 1f - (t - 1f - (loadingTime + gamePlayLoadTime));
        Alpha = alpha;
        if (alpha <= 0f) isLoading = false;
    }

    private float Now => (float)World.Clock.Time;
}
