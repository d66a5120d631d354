using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;
using Sniper.Engine.UI;

namespace Sniper.Game.Enemies;

/// <summary>
/// An on-screen arrow to its object while enabled: over the object, pointing down, when it is in view;
/// at the edge of the screen, pointing toward it, when it is not.
/// </summary>
public sealed class HudNavigationMarker : Component
{
    public const int SortOrder = 5;

    public Color color = new(1f, 0.32f, 0.15f);

    /// <summary>Size of the arrow and its distance from the screen's edge, in reference pixels.</summary>
    public float size = 48f;
    public float edgeMargin = 44f;

    private Canvas? canvas;
    private UiImage? arrow;

    protected override void OnCreated()
    {
        var holder = SceneObject.CreateChild("MarkerCanvas");
        holder.AddComponent<UiRect>().Fill();
        canvas = holder.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        arrow = UiFactory.Image(holder, "Arrow", World.Assets.Picture(MarkerArrows.Pointing(180f)), color);
        arrow.Layout.AnchorMin = Vector2.Zero;
        arrow.Layout.AnchorMax = Vector2.Zero;
        arrow.Layout.Size = new Vector2(size);
        canvas.Enabled = Enabled;
    }

    protected override void OnEnabled()
    {
        if (canvas != null) canvas.Enabled = true;
    }

    protected override void OnDisabled()
    {
        if (canvas != null) canvas.Enabled = false;
    }

    protected override void OnAfterFrame()
    {
        if (canvas == null || arrow == null) return;
        var camera = Camera.Main(World);
        arrow.Enabled = camera != null;
        if (camera == null) return;
        var (point, degrees) = Place(camera, World.Input.ScreenSize, canvas.ScaleFactor);
        arrow.Picture = World.Assets.Picture(MarkerArrows.Pointing(degrees));
        arrow.Layout.AnchoredPosition = point / canvas.ScaleFactor;
    }

    /// <summary>Where the arrow goes in window pixels, and which way it points (degrees clockwise from up).</summary>
    public (Vector2 Point, float Degrees) Place(Camera camera, Vector2 screen, float scale)
    {
        var view = camera.Transform;
        var local = Vector3.Transform(Transform.Position - view.Position, Quaternion.Inverse(view.Rotation));
        var centre = screen / 2f;
        float focal = centre.Y / MathF.Tan(camera.FieldOfView * MathX.Deg2Rad / 2f);
        float margin = edgeMargin * scale;
        var half = Vector2.Max(centre - new Vector2(margin), Vector2.One);
        if (local.Z > 0.1f)
        {
            var onScreen = centre + new Vector2(local.X, -local.Y) * focal / local.Z;
            if (MathF.Abs(onScreen.X - centre.X) <= half.X && MathF.Abs(onScreen.Y - centre.Y) <= half.Y)
                return (onScreen - new Vector2(0f, size * scale), 180f);
        }
        var toward = new Vector2(local.X, -local.Y);
        if (toward.LengthSquared() < 1e-8f) toward = new Vector2(0f, 1f);
        toward = Vector2.Normalize(toward);
        float reach = MathF.Min(
            MathF.Abs(toward.X) > 1e-6f ? half.X / MathF.Abs(toward.X) : float.MaxValue,
            MathF.Abs(toward.Y) > 1e-6f ? half.Y / MathF.Abs(toward.Y) : float.MaxValue);
        return (centre + toward * reach, MathF.Atan2(toward.X, -toward.Y) * MathX.Rad2Deg);
    }
}
