using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Kit;

namespace Sniper.Game.Player;

/// <summary>
/// A shot seen through the scope: the muzzle's flare glows up from below the reticle for
/// <see cref="Seconds"/> of game time after each shot and fades, while the weapon in the hands is hidden.
/// </summary>
public sealed class ScopeFlare : Component
{
    public const float Seconds = 0.1f;

    // Set in the scene.
    public UiImage? flare;
    public KitWeaponRack? weaponRack;

    protected override void OnAfterFrame()
    {
        if (flare == null) return;
        var weapon = Component.IsAlive(weaponRack) ? weaponRack!.CurrentWeapon : null;
        float age = weapon?.TimeSinceShot ?? float.PositiveInfinity;
        bool on = weapon is { ZoomedIn: true } && age < Seconds;
        flare.SceneObject.SetActive(on);
        if (on) flare.Color = Color.White.WithAlpha(1f - age / Seconds);
    }
}
