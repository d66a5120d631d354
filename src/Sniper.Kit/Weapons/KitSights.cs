using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Kit;

/// <summary>
/// The held weapon as the player sees it: a few parts (stock, barrel, scope, muzzle flash) parented to
/// the camera, kicked back by recoil, dipped by a reload and lowered and raised by a switch; hidden while
/// looking through the zoom and while another camera draws the frame. Also tells whether the held weapon is reloading.
/// </summary>
public sealed class KitSights : Component
{
    private static readonly Color ScopeColor = new(0.05f, 0.05f, 0.06f);
    private static readonly Color FlashColor = new(1f, 0.85f, 0.4f);

    private KitPlayer? player;
    private KitWeapon? shown;
    private SceneObject? model, stock, barrel, scope, flash;

    /// <summary>Where the weapon sits in front of the camera.</summary>
    public Vector3 HoldOffset { get; set; } = new(0.22f, -0.2f, 0.42f);

    /// <summary>The root of the view model; deactivating it hides the weapon whatever the sights do.</summary>
    public SceneObject? ViewModel { get; private set; }

    public bool Reloading => Weapon?.IsReloading == true;

    private KitPlayer? Player => Component.IsAlive(player) ? player : player = GetComponentInParent<KitPlayer>();

    private KitWeapon? Weapon => Player?.Rack?.CurrentWeapon;

    protected override void OnStarted()
    {
        var view = Player?.View?.SceneObject ?? SceneObject;
        ViewModel = view.CreateChild("ViewModel", HoldOffset);
        model = ViewModel.CreateChild("Model");
        stock = Part(model, "Stock", Shape.Cube, new Vector3(0f, 0f, -0.05f), new Vector3(0.06f, 0.08f, 0.3f), alongBarrel: false);
        barrel = Part(model, "Barrel", Shape.Cylinder, Vector3.Zero, Vector3.One, alongBarrel: true);
        scope = Part(model, "Scope", Shape.Cylinder, new Vector3(0f, 0.075f, 0.06f), new Vector3(0.045f, 0.26f, 0.045f), alongBarrel: true);
        scope.GetComponent<MeshRenderer>()!.Color = ScopeColor;
        flash = Part(model, "MuzzleFlash", Shape.Sphere, Vector3.Zero, new Vector3(0.09f), alongBarrel: false);
        var flashRenderer = flash.GetComponent<MeshRenderer>()!;
        flashRenderer.Color = FlashColor;
        flashRenderer.Lit = false;
    }

    protected override void OnAfterFrame()
    {
        if (model == null) return;
        var weapon = Weapon;
        var rack = Player?.Rack;
        float switchProgress = rack?.SwitchProgress ?? 1f;
        // A switch lowers the old weapon in its first half and raises the new one in the second.
        if (weapon != shown && (switchProgress >= 0.5f || !Component.IsAlive(shown))) Dress(weapon);
        // Another camera (the intro's flight) may draw the frame: the weapon then has no eyes to sit before.
        bool visible = shown != null && weapon is not { ZoomedIn: true } && Player is { IsDead: false, View: { } view } && Camera.Main(World) == view.Camera;
        model.SetActive(visible);
        if (!visible) return;
        float lowered = switchProgress < 0.5f ? switchProgress * 2f : (1f - switchProgress) * 2f;
        float dip = MathF.Sin(MathF.PI * shown!.ReloadProgress);
        float kick = MathF.Exp(-12f * shown.TimeSinceShot);
        model.Transform.LocalPosition = new Vector3(0f, -0.35f * lowered - 0.12f * dip, -0.08f * kick);
        model.Transform.LocalRotation = MathX.FromEuler(25f * dip + 30f * lowered - 8f * kick, 0f, 0f);
        flash!.SetActive(shown.TimeSinceShot < shown.MuzzleFlashSeconds);
    }

    private void Dress(KitWeapon? weapon)
    {
        shown = weapon;
        if (weapon == null) return;
        var look = weapon.Look;
        stock!.GetComponent<MeshRenderer>()!.Color = look.Color;
        barrel!.GetComponent<MeshRenderer>()!.Color = look.Color * 0.7f;
        barrel.Transform.LocalPosition = new Vector3(0f, 0f, 0.1f + look.BarrelLength / 2f);
        barrel.Transform.LocalScale = new Vector3(0.028f, look.BarrelLength, 0.028f);
        scope!.SetActive(look.HasScope);
        flash!.Transform.LocalPosition = new Vector3(0f, 0f, 0.13f + look.BarrelLength);
    }

    // Cylinders stand along Y; parts along the barrel are turned to lie along Z. Every part, the flash too,
    // is an overlay so the weapon never goes into a wall the player stands at.
    private static SceneObject Part(SceneObject parent, string name, Shape shape, Vector3 position, Vector3 scale, bool alongBarrel)
    {
        var part = parent.CreateChild(name, position);
        if (alongBarrel) part.Transform.LocalRotation = MathX.FromEuler(90f, 0f, 0f);
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Overlay = true;
        return part;
    }
}
