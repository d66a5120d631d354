using System.Collections.Concurrent;

namespace Sniper.Engine.UI;

/// <summary>
/// The pictures drawn in code: controls (a rounded button and a bordered panel, both nine-sliced, a circle and a
/// ring, all light so that a colour tints them) and icons. Each is drawn on first use at
/// <see cref="DesignSize"/> pixels square and then shared; <see cref="Draw"/> makes one at another size.
/// </summary>
public static class Pictures
{
    public const int DesignSize = 128;

    private sealed record Art(Action<PictureCanvas> Paint, Insets Slice = default);

    private static readonly Dictionary<string, Art> arts = new()
    {
        [nameof(RoundedButton)] = new(ControlArt.RoundedButton, Insets.All(ControlArt.ButtonSlice)),
        [nameof(Panel)] = new(ControlArt.Panel, Insets.All(ControlArt.PanelSlice)),
        [nameof(Circle)] = new(ControlArt.Circle),
        [nameof(Ring)] = new(ControlArt.Ring),
        [nameof(Cash)] = new(StoreIconArt.Cash),
        [nameof(Gold)] = new(StoreIconArt.Gold),
        [nameof(Energy)] = new(StoreIconArt.Energy),
        [nameof(Lock)] = new(StoreIconArt.Lock),
        [nameof(Star)] = new(StoreIconArt.Star),
        [nameof(Gear)] = new(StoreIconArt.Gear),
        [nameof(Radar)] = new(HudIconArt.Radar),
        [nameof(Crosshair)] = new(HudIconArt.Crosshair),
        [nameof(Pause)] = new(HudIconArt.Pause),
        [nameof(Zoom)] = new(HudIconArt.Zoom),
        [nameof(Reload)] = new(HudIconArt.Reload),
        [nameof(Heart)] = new(HudIconArt.Heart),
        [nameof(Skull)] = new(HudIconArt.Skull),
        [nameof(Arrow)] = new(HudIconArt.Arrow),
    };

    private static readonly ConcurrentDictionary<string, Picture> cache = new();

    /// <summary>Every picture name, usable with <see cref="Get"/> (data files name pictures this way).</summary>
    public static IReadOnlyCollection<string> Names => arts.Keys;

    /// <summary>A white rounded rectangle with a soft gloss and a grey rim; nine-sliced.</summary>
    public static Picture RoundedButton => Get(nameof(RoundedButton));

    /// <summary>A dark, nearly opaque rounded panel with a light border; nine-sliced.</summary>
    public static Picture Panel => Get(nameof(Panel));

    public static Picture Circle => Get(nameof(Circle));
    public static Picture Ring => Get(nameof(Ring));

    /// <summary>Two green banknotes.</summary>
    public static Picture Cash => Get(nameof(Cash));

    /// <summary>A stack of three gold bars.</summary>
    public static Picture Gold => Get(nameof(Gold));

    /// <summary>A yellow lightning bolt.</summary>
    public static Picture Energy => Get(nameof(Energy));

    /// <summary>A gold padlock with a steel shackle.</summary>
    public static Picture Lock => Get(nameof(Lock));

    public static Picture Star => Get(nameof(Star));

    /// <summary>A steel cog (options).</summary>
    public static Picture Gear => Get(nameof(Gear));

    /// <summary>A green radar screen with its sweep and two blips.</summary>
    public static Picture Radar => Get(nameof(Radar));

    // HUD icons below are white with a dark rim, to be tinted.
    public static Picture Crosshair => Get(nameof(Crosshair));
    public static Picture Pause => Get(nameof(Pause));

    /// <summary>A magnifier with a plus.</summary>
    public static Picture Zoom => Get(nameof(Zoom));

    /// <summary>A circular arrow turning clockwise.</summary>
    public static Picture Reload => Get(nameof(Reload));

    /// <summary>A red heart (health).</summary>
    public static Picture Heart => Get(nameof(Heart));

    public static Picture Skull => Get(nameof(Skull));

    /// <summary>An arrowhead pointing up, for on-screen markers (the renderer turns it).</summary>
    public static Picture Arrow => Get(nameof(Arrow));

    /// <exception cref="KeyNotFoundException">No picture has that name.</exception>
    public static Picture Get(string name) => cache.GetOrAdd(name, static n => Draw(n, DesignSize));

    /// <summary>Draws a new copy of a picture, <paramref name="size"/> pixels square.</summary>
    public static Picture Draw(string name, int size)
    {
        if (!arts.TryGetValue(name, out var art))
            throw new KeyNotFoundException($"No picture is called \"{name}\"; known: {string.Join(", ", arts.Keys)}.");
        var canvas = new PictureCanvas(size, size, (float)size / DesignSize);
        art.Paint(canvas);
        return canvas.ToPicture(name, art.Slice);
    }
}
