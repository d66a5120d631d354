using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Kit;

namespace Sniper.Game.Player;

/// <summary>
/// The breath beside the scope: shown while the player aims through the sights, its fill the breath left.
/// It turns <see cref="SpentColor"/> while the breath comes back after running out, when holding does nothing.
/// </summary>
public sealed class BreathGauge : Component
{
    public static readonly Color FullColor = new(0.55f, 0.85f, 1f, 0.95f);
    public static readonly Color SpentColor = new(0.95f, 0.3f, 0.22f, 0.95f);

    // Set in the scene.
    public SceneObject? gauge;
    public UiImage? fill;
    public KitPlayer? player;

    protected override void OnAfterFrame()
    {
        if (gauge == null || fill == null) return;
        bool aiming = Component.IsAlive(player) && player!.IsAiming;
        gauge.SetActive(aiming);
        if (!aiming) return;
        fill.FillAmount = player!.Breath;
        fill.Color = player.OutOfBreath ? SpentColor : FullColor;
    }
}
