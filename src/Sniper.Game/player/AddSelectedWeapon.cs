using Sniper.Engine.Core;
using Sniper.Game.Core;
using Sniper.Game.Economy;
using Sniper.Kit;

namespace Sniper.Game.Player;

/// <summary>
/// The loadout, on the object of the kit's weapon rack. When created it puts the selected sniper rifle (a
/// random one in a weapon trial) into slot 1 and the selected rifle into slot 2, each with the values the
/// player bought for it; after every frame it keeps the kit's zoom flag and the scope overlay in step with
/// the zoom button.
/// </summary>
[NeverCopied]
public sealed class AddSelectedWeapon : Singleton<AddSelectedWeapon>
{
    public const int PrimarySlot = 1;
    public const int SecondarySlot = 2;

    /// <summary>Field of view a zoom of 1 gives; a zoom of z gives this divided by z.</summary>
    public const float UnzoomedFieldOfView = 60f;

    // Set in the scene: one weapon object per catalogue entry, in catalogue order.
    public List<SceneObject> sniperList = [];
    public List<SceneObject> rifleList = [];
    public WeaponsList? primaryWeapon;
    public WeaponsList? secondaryWeapon;
    public SniperScope sniperScope = new();

    // Found or computed when created.
    public KitWeaponRack? weaponRack;
    public KitPlayer? fpsComponent;
    public KitSights? ironSightComponent;
    public ZoomState? zoomStateComponent;
    public int selectedSniper;
    public int selectedRifle;
    public float currentZoom;

    protected override void OnCreated()
    {
        var saves = SaveManager.Instance;
        var state = saves.state;
        selectedSniper = state.isTrailMissionSelected && sniperList.Count > 0
            ? World.Random.Range(0, sniperList.Count)
            : state.selectedPrimaryWeapon;
        selectedRifle = state.selectedSecondaryWeapon;

        weaponRack = GetComponent<KitWeaponRack>();
        fpsComponent = World.FindFirst<KitPlayer>();
        ironSightComponent = World.FindFirst<KitSights>();
        zoomStateComponent = World.FindFirst<ZoomState>();

        if (sniperList.Count > 0) weaponRack?.SetSlot(PrimarySlot, sniperList[selectedSniper]);
        if (rifleList.Count > 0) weaponRack?.SetSlot(SecondarySlot, rifleList[selectedRifle]);
        if (weaponRack != null) weaponRack.StartingSlot = PrimarySlot;

        if (primaryWeapon != null) SetWeaponDetails(sniperList[selectedSniper], selectedSniper, primaryWeapon);
        else World.Log.Error("Primary Weapon Object is not assign, Power of weapon will not effect according to menu values");
        if (secondaryWeapon != null) SetWeaponDetails(rifleList[selectedRifle], selectedRifle, secondaryWeapon);
        else World.Log.Error("Seconday Weapon Object is not assign, Power of weapon will not effect according to menu values");

        if (fpsComponent != null && IsActive(PrimarySlot)) sniperScope.SetScope(fpsComponent.Zoomed);
    }

    /// <summary>Gives the weapon object's kit weapon the bought values of entry <paramref name="weaponID"/> of the list.</summary>
    public void SetWeaponDetails(SceneObject weapon, int weaponID, WeaponsList weaponList)
    {
        var kit = weapon.GetComponent<KitWeapon>();
        if (kit == null) return;
        var saves = SaveManager.Instance;
        var entry = weaponList.weapons[weaponID];

        int power = saves.GetWeaponPowerActualValue(weaponList, weaponID);
        if (power != 0) kit.Damage = power;

        if (entry.fireRate != 0f) kit.TimeBetweenShots = entry.fireRate;

        int capacity = saves.GetWeaponCapacityActualValue(weaponList, weaponID);
        if (capacity != 0) kit.RoundsInMagazine = kit.RoundsPerReload = kit.MagazineSize = capacity;

        float zoom = saves.GetWeaponZoomActualValue(weaponList, weaponID);
        if (zoom != 0f)
        {
            currentZoom = UnzoomedFieldOfView / zoom;
            kit.ZoomedFieldOfView = currentZoom;
        }

        int stability = saves.GetWeaponStabilityActualValue(weaponList, weaponID);
        if (stability != 0) kit.SwayUnzoomed = kit.SwayZoomed = entry.maxStability / stability;
        World.Log.Info(FormattableString.Invariant($"Loadout: {entry.weaponName}, damage {kit.Damage}, zoomed field of view {kit.ZoomedFieldOfView:0.##}, magazine {kit.MagazineSize}"));
    }

    // After every frame's work, so that this frame's zoom presses and reloads count.
    protected override void OnAfterFrame()
    {
        if (IsActive(SecondarySlot))
        {
            if (zoomStateComponent != null) zoomStateComponent.IsZoom = false;
            return;
        }
        if (fpsComponent == null) return;
        if (!IsActive(PrimarySlot) || ironSightComponent == null || zoomStateComponent == null)
        {
            World.Log.Error("Some special components are missing!");
            return;
        }
        if (ironSightComponent.Reloading)
        {
            // The toggle and the kit's flag stay, so the overlay comes back when the reload ends.
            sniperScope.SetScope(false);
            return;
        }
        fpsComponent.Zoomed = zoomStateComponent.IsZoom;
        sniperScope.SetScope(fpsComponent.Zoomed);
    }

    /// <summary>Leaves the zoom: clears the toggle and the kit's flag and hides the overlay.</summary>
    public void DisableScope()
    {
        if (zoomStateComponent != null) zoomStateComponent.IsZoom = false;
        if (fpsComponent != null) fpsComponent.Zoomed = false;
        sniperScope.SetScope(false);
    }

    private bool IsActive(int slot) => weaponRack?.GetSlot(slot) is { ActiveSelf: true };
}
