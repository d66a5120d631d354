using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Kit.Demo;

/// <summary>
/// The range's HUD: the player's health, the held weapon's rounds, and a crosshair that widens while zoomed.
/// Once the player is dead it frees the cursor, hides <see cref="HiddenAtDeath"/> and offers the restart
/// button, which builds the range anew with a clear screen.
/// </summary>
public sealed class KitRangeHud : Component
{
    public KitPlayer? Player { get; set; }
    public UiText? Health { get; set; }
    public UiText? Ammo { get; set; }
    public UiText? Crosshair { get; set; }

    /// <summary>Shown only once the player is dead.</summary>
    public UiButton? Restart { get; set; }

    /// <summary>A HUD that aims while it shows (the game's play HUD), put away at death.</summary>
    public Canvas? HiddenAtDeath { get; set; }

    protected override void OnStarted() => Restart?.AddListener(RestartRange);

    protected override void OnAfterFrame()
    {
        if (Player == null) return;
        var weapon = Player.Rack?.CurrentWeapon;
        if (Health != null) Health.Text = $"Health {MathF.Ceiling(Player.HitPoints)}";
        if (Ammo != null)
            Ammo.Text = weapon == null ? "" : weapon.IsReloading ? "Reloading" : $"{weapon.RoundsInMagazine} / {weapon.SpareRounds}";
        if (Crosshair != null) Crosshair.Text = weapon is { ZoomedIn: true } ? "--  +  --" : "+";
        Restart?.SceneObject.SetActive(Player.IsDead);
        if (!Player.IsDead) return;
        if (HiddenAtDeath != null) HiddenAtDeath.Enabled = false;
        World.Input.CursorLocked = false;
    }

    private void RestartRange()
    {
        World.Render.ScreenFade = Color.Clear;
        World.LoadScene(SceneObject.Scene.Index);
    }
}
