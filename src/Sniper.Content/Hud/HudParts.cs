using System.Numerics;
using Sniper.Content.Art;
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;

namespace Sniper.Content.Hud;

/// <summary>The pieces the level screens are made of: canvases, glass pills, round and labelled buttons, panel cards.</summary>
internal static class HudParts
{
    /// <summary>A screen-space canvas filling the window.</summary>
    public static Canvas Canvas(Scene scene, string name, int sortOrder) => Canvas(scene.CreateObject(name), sortOrder);

    /// <summary>A screen-space canvas filling the window under <paramref name="parent"/>.</summary>
    public static Canvas Canvas(SceneObject parent, string name, int sortOrder) => Canvas(parent.CreateChild(name), sortOrder);

    private static Canvas Canvas(SceneObject o, int sortOrder)
    {
        o.AddComponent<UiRect>().Fill();
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>The game's picture of that name (<see cref="GameIcons"/>) from the world's asset library.</summary>
    public static Picture Art(this SceneObject o, string icon) => o.World.Assets.Picture(icon);

    public static UiRect Place(this UiWidget widget, Alignment anchor, Vector2 position, Vector2 size) =>
        widget.Layout.At(anchor, position, size);

    /// <summary>An empty node pinned to a point of its parent.</summary>
    public static SceneObject Group(SceneObject parent, string name, Alignment anchor, Vector2 position, Vector2 size)
    {
        var node = UiFactory.Node(parent, name);
        node.At(anchor, position, size);
        return node.SceneObject;
    }

    /// <summary>
    /// Shrinks the layout unit of a sliced picture so that its border fits <paramref name="size"/>: small
    /// rounded shapes keep round corners instead of squashed ones. Returns the factor; children of the
    /// element are laid out in units of it, so their sizes must be divided by it.
    /// </summary>
    public static float FitSlices(UiImage image, Vector2 size)
    {
        var slice = image.Picture?.Slice ?? default;
        float border = MathF.Max(slice.Horizontal, slice.Vertical);
        float k = border > 0f ? MathF.Min(1f, MathF.Min(size.X, size.Y) / border) : 1f;
        image.Layout.Size = size / k;
        image.Layout.Scale = new Vector2(k);
        return k;
    }

    /// <summary>A rounded picture centred over a parent of reference size <paramref name="size"/>.</summary>
    public static UiImage Rounded(SceneObject parent, string name, Vector2 size, Color color)
    {
        var image = UiFactory.Image(parent, name, Pictures.RoundedButton, color);
        FitSlices(image, size);
        return image;
    }

    /// <summary>A dark see-through rounded strip with a faint rim, the ground of HUD counters; fill it with content.</summary>
    public static SceneObject Pill(SceneObject parent, string name, Alignment anchor, Vector2 position, Vector2 size)
    {
        var pill = Group(parent, name, anchor, position, size);
        Rounded(pill, "Rim", size, HudStyle.GlassRim);
        Rounded(pill, "Glass", size - new Vector2(4f), HudStyle.Glass);
        return pill;
    }

    /// <summary>Gives a <see cref="Pill"/> a new size, its rim and glass with it.</summary>
    public static void Resize(SceneObject pill, Vector2 size)
    {
        pill.GetComponent<UiRect>()!.Size = size;
        if (pill.Find("Rim")?.GetComponent<UiImage>() is { } rim) FitSlices(rim, size);
        if (pill.Find("Glass")?.GetComponent<UiImage>() is { } glass) FitSlices(glass, size - new Vector2(4f));
    }

    public static UiImage Icon(SceneObject parent, string name, string icon, Alignment anchor, Vector2 position, float size, Color? color = null)
    {
        var image = UiFactory.Image(parent, name, parent.Art(icon), color);
        image.PreserveAspect = true;
        image.Place(anchor, position, new Vector2(size));
        return image;
    }

    /// <summary>White (or coloured) bold text with a dark outline, readable over the 3-D view.</summary>
    public static UiText Label(SceneObject parent, string name, string text, float fontSize, Alignment alignment, Color? color = null)
    {
        var label = UiFactory.Text(parent, name, text, fontSize, alignment);
        label.Bold = true;
        label.Color = color ?? HudStyle.Ink;
        label.Outline = HudStyle.Outline;
        return label;
    }

    /// <summary>A round glass button with an icon, a coloured rim and, when given, a key hint beneath it.</summary>
    public static UiButton RoundButton(SceneObject parent, string name, string icon, Alignment anchor, Vector2 position, float size, Color rim, string? key = null)
    {
        var ring = UiFactory.Image(parent, name, Pictures.Circle, rim);
        ring.Place(anchor, position, new Vector2(size));
        var button = ring.AddComponent<UiButton>();
        UiFactory.Image(ring.SceneObject, "Glass", Pictures.Circle, HudStyle.Glass).Layout.Fill(size * 0.06f);
        Icon(ring.SceneObject, "Icon", icon, Alignment.Center, Vector2.Zero, size * 0.56f);
        if (key != null) KeyHint(ring.SceneObject, key, new Vector2(0f, size / 2f + 6f), 1f);
        return button;
    }

    /// <summary>A rounded coloured button with an icon and a caption, for panels; place it with <see cref="Row"/>.</summary>
    public static UiButton TextButton(SceneObject parent, string name, string caption, string? icon, Color color, Vector2 size, string? key = null)
    {
        var button = UiFactory.Button(parent, name, picture: Pictures.RoundedButton, color: color);
        float k = FitSlices(button.GetComponent<UiImage>()!, size);
        float h = size.Y / k;
        var label = Label(button.SceneObject, "Label", caption, h * 0.4f, Alignment.Center);
        label.Layout.Fill();
        if (icon != null)
        {
            label.Layout.AnchoredPosition = new Vector2(h * 0.28f, 0f);
            Icon(button.SceneObject, "Icon", icon, Alignment.Left, new Vector2(h * 0.3f, 0f), h * 0.56f);
        }
        if (key != null) KeyHint(button.SceneObject, key, new Vector2(0f, h / 2f + 6f / k), 1f / k);
        return button;
    }

    /// <summary>Lays buttons side by side, centred on the anchor point, <paramref name="gap"/> apart.</summary>
    public static void Row(Alignment anchor, Vector2 centre, float gap, params UiButton[] buttons)
    {
        float total = gap * (buttons.Length - 1);
        foreach (var b in buttons) total += b.Layout.Size.X * b.Layout.Scale.X;
        float x = centre.X - total / 2f;
        foreach (var b in buttons)
        {
            var layout = b.Layout;
            float width = layout.Size.X * layout.Scale.X;
            var a = anchor.Fraction();
            layout.AnchorMin = layout.AnchorMax = a;
            layout.Pivot = new Vector2(0.5f, a.Y);
            layout.AnchoredPosition = new Vector2(x + width / 2f, centre.Y);
            x += width + gap;
        }
    }

    /// <summary>A small tag with a key's name, centred under a control: the desktop's shortcut for it.</summary>
    public static UiImage KeyHint(SceneObject control, string key, Vector2 offset, float scale)
    {
        var tagSize = new Vector2(16f + 10f * key.Length, 22f) * scale;
        var tag = UiFactory.Image(control, "Key", Pictures.RoundedButton, new Color(0f, 0f, 0f, 0.6f));
        float k = FitSlices(tag, tagSize);
        tag.Layout.AnchorMin = tag.Layout.AnchorMax = new Vector2(0.5f);
        tag.Layout.Pivot = new Vector2(0.5f, 0f);
        tag.Layout.AnchoredPosition = offset;
        var text = UiFactory.Text(tag.SceneObject, "Text", key, 15f * scale / k);
        text.Bold = true;
        text.Color = HudStyle.Muted;
        text.Layout.Fill();
        return tag;
    }

    /// <summary>A full-window dim layer that takes every tap, so nothing under a panel can be pressed.</summary>
    public static UiImage Backdrop(SceneObject canvas)
    {
        var shade = UiFactory.Image(canvas, "Backdrop", null, HudStyle.Backdrop);
        shade.Layout.Fill();
        shade.BlocksPointer = true;
        return shade;
    }

    /// <summary>A centred panel card with a title across its top.</summary>
    public static SceneObject Card(SceneObject canvas, string name, Vector2 size, string title, Color titleColor)
    {
        var card = UiFactory.Image(canvas, name, Pictures.Panel);
        card.Place(Alignment.Center, Vector2.Zero, size);
        card.BlocksPointer = true;
        Label(card.SceneObject, "Title", title, 44f, Alignment.Center, titleColor)
            .Place(Alignment.Top, new Vector2(0f, 24f), new Vector2(size.X - 40f, 56f));
        return card.SceneObject;
    }

    /// <summary>A horizontal bar: a dark rounded track with a coloured fill that grows from the left.</summary>
    public static UiImage Bar(SceneObject parent, string name, Alignment anchor, Vector2 position, Vector2 size, Color fill)
    {
        var track = Group(parent, name, anchor, position, size);
        Rounded(track, "Track", size, new Color(0f, 0f, 0f, 0.6f));
        var bar = UiFactory.Image(track, "Fill", track.Art(GameIcons.BarFill), fill);
        bar.Layout.Fill(3f);
        bar.FillMethod = FillMethod.Horizontal;
        return bar;
    }
}
