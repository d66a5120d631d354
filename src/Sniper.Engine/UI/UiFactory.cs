using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.UI;

/// <summary>
/// Builds common UI pieces in code. Each makes a child object of <paramref name="parent"/> with a UiRect (100 x 100,
/// centred, until you place it through the widget's Layout) and returns its main component.
/// </summary>
public static class UiFactory
{
    /// <summary>A root object with a screen-space canvas that fills the window.</summary>
    public static Canvas Canvas(World world, string name, int sortOrder = 0)
    {
        var o = world.CreateObject(name);
        o.AddComponent<UiRect>().Fill();
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty layout node (a group for other elements).</summary>
    public static UiRect Node(SceneObject parent, string name) => parent.CreateChild(name).AddComponent<UiRect>();

    public static UiImage Image(SceneObject parent, string name, Picture? picture, Color? color = null)
    {
        var image = Node(parent, name).AddComponent<UiImage>();
        image.Picture = picture;
        image.Color = color ?? Color.White;
        return image;
    }

    public static UiText Text(SceneObject parent, string name, string text, float fontSize = 24f, Alignment alignment = Alignment.Center)
    {
        var label = Node(parent, name).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A button on a picture (a rounded button by default), with a centred label when one is given.</summary>
    public static UiButton Button(SceneObject parent, string name, string? label = null, Picture? picture = null, Color? color = null)
    {
        var image = Image(parent, name, picture ?? Pictures.RoundedButton, color);
        var button = image.AddComponent<UiButton>();
        if (label != null) Text(image.SceneObject, "Label", label, 28f).Layout.Fill(8f);
        return button;
    }

    /// <summary>A horizontal or vertical slider: a track, a fill that follows the value and a round handle.</summary>
    public static UiSlider Slider(SceneObject parent, string name, float min, float max, float value, SliderDirection direction = SliderDirection.LeftToRight)
    {
        var track = Image(parent, name, Pictures.RoundedButton, new Color(0.25f, 0.27f, 0.32f, 0.9f));
        var slider = track.AddComponent<UiSlider>();
        var fill = Image(track.SceneObject, "Fill", Pictures.RoundedButton, new Color(0.95f, 0.75f, 0.2f));
        fill.Layout.Fill();
        var handle = Image(track.SceneObject, "Handle", Pictures.Circle).Layout;
        handle.Size = new Vector2(40);
        slider.Direction = direction;
        slider.Fill = fill;
        slider.Handle = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = value;
        return slider;
    }

    public static UiToggle Toggle(SceneObject parent, string name, bool isOn)
    {
        var box = Image(parent, name, Pictures.RoundedButton);
        var toggle = box.AddComponent<UiToggle>();
        var check = Image(box.SceneObject, "Checkmark", Pictures.Circle, new Color(0.2f, 0.75f, 0.3f));
        check.Layout.Fill(14f);
        toggle.IsOn = isOn;
        toggle.Checkmark = check;
        return toggle;
    }

    /// <summary>A text box on a light rounded picture, with its text and a grey placeholder left-aligned inside.</summary>
    public static UiInputField InputField(SceneObject parent, string name, string placeholder, int characterLimit = 0)
    {
        var box = Image(parent, name, Pictures.RoundedButton);
        var field = box.AddComponent<UiInputField>();
        var hint = Text(box.SceneObject, "Placeholder", placeholder, 24f, Alignment.Left);
        hint.Color = new Color(0.45f, 0.47f, 0.52f);
        hint.Layout.Fill(12f);
        var text = Text(box.SceneObject, "Text", "", 24f, Alignment.Left);
        text.Color = new Color(0.1f, 0.1f, 0.12f);
        text.Layout.Fill(12f);
        field.CharacterLimit = characterLimit;
        field.Placeholder = placeholder;
        field.TextView = text;
        field.PlaceholderView = hint;
        return field;
    }
}
