using System.Runtime.CompilerServices;
using Sniper.Engine.Audio;
using Sniper.Engine.UI;

namespace Sniper.Engine.Assets;

/// <summary>
/// The world's named sounds and pictures. The game registers a factory per name at start-up; an asset is
/// made the first time it is asked for and kept for the run. Sounds and pictures have separate names.
/// Factories must be pure (the same factory always makes the same asset), so what one factory delegate made
/// is shared by every world that registers that delegate (a method group or a lambda without captures is one
/// delegate for the whole run): tests that build many worlds synthesise each sound once.
/// </summary>
public sealed class AssetLibrary
{
    private static readonly ConditionalWeakTable<Delegate, Lazy<object>> shared = new();

    private readonly Shelf<AudioClip> clips = new("sound");
    private readonly Shelf<Picture> pictures = new("picture");

    /// <summary>Registers (or replaces) the sound made by <paramref name="factory"/> under <paramref name="name"/>.</summary>
    public void Register(string name, Func<AudioClip> factory) => clips.Register(name, factory);

    /// <summary>Registers (or replaces) the picture made by <paramref name="factory"/> under <paramref name="name"/>.</summary>
    public void Register(string name, Func<Picture> factory) => pictures.Register(name, factory);

    /// <exception cref="KeyNotFoundException">No sound is registered under the name.</exception>
    public AudioClip Clip(string name) => clips.Get(name);

    /// <summary>
    /// The sound registered under the name; when there is none, <paramref name="fallback"/>'s, which is then
    /// registered under the name for the rest of the run.
    /// </summary>
    public AudioClip Clip(string name, Func<AudioClip> fallback) => clips.Get(name, fallback);

    /// <exception cref="KeyNotFoundException">No picture is registered under the name.</exception>
    public Picture Picture(string name) => pictures.Get(name);

    public bool HasClip(string name) => clips.Has(name);

    public bool HasPicture(string name) => pictures.Has(name);

    public IReadOnlyCollection<string> ClipNames => clips.Names;

    public IReadOnlyCollection<string> PictureNames => pictures.Names;

    // Any thread may ask (a sound can be made off the frame thread): the table is locked, the making is not.
    private sealed class Shelf<T>(string kind) where T : class
    {
        private readonly Lock gate = new();
        private readonly Dictionary<string, Func<T>> factories = [];

        public IReadOnlyCollection<string> Names
        {
            get
            {
                lock (gate) return [.. factories.Keys];
            }
        }

        public bool Has(string name)
        {
            lock (gate) return factories.ContainsKey(name);
        }

        public void Register(string name, Func<T> factory)
        {
            ArgumentException.ThrowIfNullOrEmpty(name);
            ArgumentNullException.ThrowIfNull(factory);
            lock (gate) factories[name] = factory;
        }

        public T Get(string name) => Get(name, fallback: null);

        public T Get(string name, Func<T>? fallback)
        {
            Func<T>? factory;
            lock (gate)
            {
                if (!factories.TryGetValue(name, out factory) && fallback != null) factories[name] = factory = fallback;
                if (factory == null)
                    throw new KeyNotFoundException(factories.Count == 0
                        ? $"No {kind} is registered as \"{name}\": the library has no {kind}s (the game registers them at start-up)."
                        : $"No {kind} is registered as \"{name}\"; registered: {string.Join(", ", factories.Keys.Order(StringComparer.Ordinal))}.");
            }
            // The registration holds the factory, so what it made is kept as long as the registration stands.
            return (T)shared.GetValue(factory, static f => new Lazy<object>(() => ((Func<T>)f)())).Value;
        }
    }
}
