using System.Collections.Concurrent;

namespace Sniper.Engine.UI;

/// <summary>
/// The engine's own control pictures, the look of <see cref="UiFactory"/>'s widgets: a rounded button and a
/// bordered panel, both nine-sliced, a circle and a ring, all light so that a colour tints them. Each is drawn
/// on first use at <see cref="ArtBrush.DesignSize"/> pixels square (or ahead, <see cref="StartMakingAhead"/>)
/// and then shared; <see cref="Draw"/> makes one at another size. A game's own pictures live in the world's asset library.
/// </summary>
public static class Pictures
{
    private sealed record Art(Action<PictureCanvas> Paint, Insets Slice = default);

    private static readonly Dictionary<string, Art> arts = new()
    {
        [nameof(RoundedButton)] = new(ControlArt.RoundedButton, Insets.All(ControlArt.ButtonSlice)),
        [nameof(Panel)] = new(ControlArt.Panel, Insets.All(ControlArt.PanelSlice)),
        [nameof(Circle)] = new(ControlArt.Circle),
        [nameof(Ring)] = new(ControlArt.Ring),
    };

    private static readonly ConcurrentDictionary<string, Lazy<Picture>> cache = new();

    /// <summary>Every control picture's name, usable with <see cref="Get"/>.</summary>
    public static IReadOnlyCollection<string> Names => arts.Keys;

    /// <summary>A white rounded rectangle with a soft gloss and a grey rim; nine-sliced.</summary>
    public static Picture RoundedButton => Get(nameof(RoundedButton));

    /// <summary>A dark, nearly opaque rounded panel with a light border; nine-sliced.</summary>
    public static Picture Panel => Get(nameof(Panel));

    public static Picture Circle => Get(nameof(Circle));
    public static Picture Ring => Get(nameof(Ring));

    /// <exception cref="KeyNotFoundException">No control picture has that name.</exception>
    public static Picture Get(string name) => cache.GetOrAdd(name, static n => new(() => Draw(n, ArtBrush.DesignSize))).Value;

    /// <summary>Starts painting every control picture on the thread pool, each on its own; a <see cref="Get"/> meanwhile waits for its painting.</summary>
    public static void StartMakingAhead()
    {
        foreach (string name in arts.Keys) _ = Task.Run(() => Get(name));
    }

    /// <summary>Draws a new copy of a control picture, <paramref name="size"/> pixels square.</summary>
    public static Picture Draw(string name, int size)
    {
        if (!arts.TryGetValue(name, out var art))
            throw new KeyNotFoundException($"No control picture is called \"{name}\"; known: {string.Join(", ", arts.Keys)}.");
        return ArtBrush.Paint(name, art.Paint, size, size, (float)size / ArtBrush.DesignSize, art.Slice);
    }
}
