using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Kit;

/// <summary>
/// The held weapon as the player sees it: the parts of its look (<see cref="KitWeaponLook"/>) and a muzzle flash,
/// parented to the camera, kicked back by recoil, dipped by a reload and lowered and raised by a switch; hidden
/// while looking through the zoom and while another camera draws the frame. Also tells whether the held weapon
/// is reloading.
/// </summary>
[NeverCopied]
public sealed class KitSights : Component
{
    private readonly List<MeshRenderer> parts = [];
    private KitPlayer? player;
    private KitWeapon? shown;
    private SceneObject? model;
    private KitMuzzleFlash? flash;

    /// <summary>Where the weapon's grip sits in front of the camera.</summary>
    public Vector3 HoldOffset { get; set; } = new(0.2f, -0.17f, 0.36f);

    /// <summary>The weapon in the hands at this share of its size, so that the scope does not fill the view.</summary>
    public float HoldScale { get; set; } = 0.6f;

    /// <summary>The root of the view model; deactivating it hides the weapon whatever the sights do.</summary>
    public SceneObject? ViewModel { get; private set; }

    /// <summary>The parts of the weapon in the hands, one per part of its look, in the look's order.</summary>
    public IReadOnlyList<MeshRenderer> Parts => shown == null ? [] : parts.GetRange(0, shown.Look.Parts.Count);

    public bool Reloading => Weapon?.IsReloading == true;

    private KitPlayer? Player => Component.IsAlive(player) ? player : player = GetComponentInParent<KitPlayer>();

    private KitWeapon? Weapon => Player?.Rack?.CurrentWeapon;

    protected override void OnStarted()
    {
        var view = Player?.View?.SceneObject ?? SceneObject;
        ViewModel = view.CreateChild("ViewModel", HoldOffset);
        ViewModel.Transform.LocalScale = new Vector3(HoldScale);
        model = ViewModel.CreateChild("Model");
        flash = new KitMuzzleFlash(model, Renderer);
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
        // The recoil shoves the weapon back into the shoulder and throws its muzzle up, then it settles.
        float kick = MathF.Exp(-14f * shown.TimeSinceShot);
        model.Transform.LocalPosition = new Vector3(0f, -0.35f * lowered - 0.12f * dip + 0.02f * kick, -0.12f * kick);
        model.Transform.LocalRotation = MathX.FromEuler(25f * dip + 30f * lowered - 12f * kick, 0f, 1.5f * kick);
        flash!.Show(shown.ShotsFired, shown.TimeSinceShot, shown.MuzzleFlashSeconds);
    }

    private void Dress(KitWeapon? weapon)
    {
        shown = weapon;
        if (weapon == null) return;
        var look = weapon.Look;
        while (parts.Count < look.Parts.Count) parts.Add(Renderer(model!.CreateChild("Part"), Shape.Cube));
        for (int i = 0; i < parts.Count; i++)
        {
            bool used = i < look.Parts.Count;
            parts[i].SceneObject.SetActive(used);
            if (used) Fit(parts[i], look.Parts[i]);
        }
        flash!.PlaceAt(look.Muzzle);
    }

    // Side view to the hands: the side's X runs forward (Z), its Y up. Cylinders stand along Y and are laid
    // along the part's length, or across the weapon for a disc.
    private static void Fit(MeshRenderer renderer, KitWeaponPart part)
    {
        var t = renderer.Transform;
        renderer.SceneObject.Name = part.Name;
        renderer.Color = part.Color;
        t.LocalPosition = new Vector3(0f, part.Center.Y, part.Center.X);
        var tilt = MathX.FromEuler(-part.Tilt, 0f, 0f);
        (renderer.Shape, t.LocalRotation, t.LocalScale) = part.Shape switch
        {
            KitPartShape.Rod => (Shape.Cylinder, tilt * MathX.FromEuler(90f, 0f, 0f), new Vector3(part.Size.Y, part.Size.X, part.Size.Y)),
            KitPartShape.Disc => (Shape.Cylinder, MathX.FromEuler(0f, 0f, 90f), new Vector3(part.Size.X, part.Width, part.Size.X)),
            _ => (Shape.Cube, tilt, new Vector3(part.Width, part.Size.Y, part.Size.X)),
        };
    }

    // Every part, the flash too, is an overlay so the weapon never goes into a wall the player stands at.
    private static MeshRenderer Renderer(SceneObject part, Shape shape)
    {
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Overlay = true;
        return renderer;
    }
}
