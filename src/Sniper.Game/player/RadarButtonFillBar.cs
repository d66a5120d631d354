using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Enemies;

namespace Sniper.Game.Player;

/// <summary>
/// The refill bar over the radar button, on the button's object. A click fills the bar and disables the
/// button; the bar then empties by the see-through marker's own per-frame step, so the button comes back
/// when the zombies stop showing through walls (800 frames with the defaults).
/// </summary>
public sealed class RadarButtonFillBar : Component
{
    public UiImage? fillBar;
    public ChangeZombieShader? czs;
    public float reduceAmount;
    public UiButton? radarButton;

    protected override void OnCreated() => radarButton = GetComponent<UiButton>();

    protected override void OnStarted()
    {
        if (fillBar != null) return;
        World.Log.Error("No radar fill bar found!");
        World.Log.RequestDebugPause();
    }

    /// <summary>Bound to the radar button's click, beside the level controller's radar.</summary>
    public void ClickRadar()
    {
        czs = World.FindFirst<ChangeZombieShader>();
        if (czs == null) return;
        reduceAmount = czs.timeToReduce;
        if (radarButton != null) radarButton.Interactable = false;
        if (fillBar != null) fillBar.FillAmount = 1f;
    }

    protected override void OnFrame()
    {
        if (czs == null || fillBar == null || fillBar.FillAmount <= 0f) return;
        fillBar.FillAmount -= reduceAmount / czs.timeToReset;
        if (fillBar.FillAmount <= 0f && radarButton != null) radarButton.Interactable = true;
    }
}
