using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Kit.Demo;

/// <summary>The range's HUD: the player's health, the held weapon's rounds, and a crosshair that widens while zoomed.</summary>
public sealed class KitRangeHud : Component
{
    public KitPlayer? Player { get; set; }
    public UiText? Health { get; set; }
    public UiText? Ammo { get; set; }
    public UiText? Crosshair { get; set; }

    protected override void OnAfterFrame()
    {
        if (Player == null) return;
        var weapon = Player.Rack?.CurrentWeapon;
        if (Health != null) Health.Text = $"Health {MathF.Ceiling(Player.HitPoints)}";
        if (Ammo != null)
            Ammo.Text = weapon == null ? "" : weapon.IsReloading ? "Reloading" : $"{weapon.RoundsInMagazine} / {weapon.SpareRounds}";
        if (Crosshair != null) Crosshair.Text = weapon is { ZoomedIn: true } ? "--  +  --" : "+";
    }
}
