using Sniper.Engine.Core;

namespace Sniper.Engine.UI;

/// <summary>
/// A picture (or, without one, a plain rectangle) in a colour. Images are see-through to the pointer unless
/// <see cref="BlocksPointer"/> is set (a panel background that should swallow taps to what lies below).
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float fillAmount = 1f;

    public Picture? Picture { get; set; }

    /// <summary>How much of the image shows, 0 to 1 (clamped), when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = MathX.Clamp01(value);
    }

    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; }

    /// <summary>Radial fills grow clockwise (otherwise counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The picture keeps its proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public bool BlocksPointer { get; set; }

    /// <summary>The colour times the state tint of a control (button, slider...) on the same object.</summary>
    public override Color DrawColor
    {
        get
        {
            var components = SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is UiSelectable s)
                {
                    var t = s.Tint;
                    return new Color(Color.R * t.R, Color.G * t.G, Color.B * t.B, Color.A * t.A);
                }
            return Color;
        }
    }

    /// <summary>Sizes the layout to the picture's own size in pixels.</summary>
    public void SetNativeSize()
    {
        if (Picture != null) Layout.Size = Picture.Size;
    }

    /// <summary>The part to draw of this image placed in <paramref name="rect"/> (aspect and fill applied).</summary>
    public ImageGeometry Geometry(Rect rect)
    {
        if (PreserveAspect && Picture is { Width: > 0, Height: > 0 } p && rect.Width > 0 && rect.Height > 0)
        {
            float scale = MathF.Min(rect.Width / p.Width, rect.Height / p.Height);
            var size = p.Size * scale;
            rect = new Rect(rect.Center - size / 2f, size);
        }
        float f = fillAmount;
        bool start = FillOrigin == FillOrigin.Start;
        return FillMethod switch
        {
            FillMethod.Horizontal => start
                ? new(rect with { Width = rect.Width * f }, new Rect(0, 0, f, 1), 0, 360)
                : new(new Rect(rect.Right - rect.Width * f, rect.Y, rect.Width * f, rect.Height), new Rect(1 - f, 0, f, 1), 0, 360),
            FillMethod.Vertical => start
                ? new(new Rect(rect.X, rect.Bottom - rect.Height * f, rect.Width, rect.Height * f), new Rect(0, 1 - f, 1, f), 0, 360)
                : new(rect with { Height = rect.Height * f }, new Rect(0, 0, 1, f), 0, 360),
            FillMethod.Radial360 => new(rect, ImageGeometry.FullUv, start ? 0 : 180, (FillClockwise ? 360 : -360) * f),
            _ => new(rect, ImageGeometry.FullUv, 0, 360),
        };
    }
}
