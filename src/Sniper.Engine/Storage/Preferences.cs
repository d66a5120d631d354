using System.Text.Json;
using System.Text.Json.Nodes;
using Sniper.Engine.Diagnostics;

namespace Sniper.Engine.Storage;

/// <summary>
/// Typed key-value store kept in memory and persisted as one JSON file. Changes are written out by
/// <see cref="Flush"/> (the world calls it at the end of every frame that changed something, and at quit),
/// atomically: a temporary file is written and flushed, then renamed over the old one.
/// </summary>
public sealed class Preferences
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly Log log;

    /// <summary>An in-memory store that is never written to disk.</summary>
    public Preferences(Log log) => this.log = log;

    /// <summary>A store backed by <paramref name="path"/>; an unreadable file is kept aside and the store starts empty.</summary>
    public Preferences(Log log, string path) : this(log)
    {
        FilePath = path;
        Read(path);
    }

    public string? FilePath { get; }
    public bool IsDirty { get; private set; }

    /// <summary>Set by the world that owns the store: every read and write checks it runs on that world's frame thread.</summary>
    internal Timing.FrameThread? FrameThread { get; set; }

    private void CheckThread() => FrameThread?.Check("Preferences");

    public bool HasKey(string key)
    {
        CheckThread();
        return ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);
    }

    public int GetInt(string key, int fallback = 0) => Get(ints, key, fallback);
    public float GetFloat(string key, float fallback = 0f) => Get(floats, key, fallback);
    public string GetString(string key, string fallback = "") => Get(strings, key, fallback);

    public void SetInt(string key, int value) => Set(ints, key, value);
    public void SetFloat(string key, float value) => Set(floats, key, value);
    public void SetString(string key, string value) => Set(strings, key, value);

    public void DeleteAll()
    {
        CheckThread();
        if (ints.Count + floats.Count + strings.Count > 0) IsDirty = true;
        ints.Clear();
        floats.Clear();
        strings.Clear();
    }

    public IEnumerable<string> Keys => ints.Keys.Concat(floats.Keys).Concat(strings.Keys);

    /// <summary>Writes the store out if it changed since the last write. Failures are logged, never thrown.</summary>
    public void Flush()
    {
        CheckThread();
        if (!IsDirty || FilePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            string temp = FilePath + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    ToJson().WriteTo(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write preferences to {FilePath}: {e.Message}");
        }
    }

    private T Get<T>(Dictionary<string, T> table, string key, T fallback)
    {
        CheckThread();
        return table.TryGetValue(key, out var v) ? v : fallback;
    }

    private void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        CheckThread();
        ArgumentNullException.ThrowIfNull(key);
        if (table != (object)ints) ints.Remove(key);
        if (table != (object)floats) floats.Remove(key);
        if (table != (object)strings) strings.Remove(key);
        if (table.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value)) return;
        table[key] = value;
        IsDirty = true;
    }

    private JsonObject ToJson()
    {
        var root = new JsonObject { ["format"] = 1 };
        var intsNode = new JsonObject();
        foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) intsNode[k] = v;
        var floatsNode = new JsonObject();
        // Non-finite floats have no JSON number form, so every float is kept as its round-trip text.
        foreach (var (k, v) in floats.OrderBy(p => p.Key, StringComparer.Ordinal)) floatsNode[k] = v.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
        var stringsNode = new JsonObject();
        foreach (var (k, v) in strings.OrderBy(p => p.Key, StringComparer.Ordinal)) stringsNode[k] = v;
        root["ints"] = intsNode;
        root["floats"] = floatsNode;
        root["strings"] = stringsNode;
        return root;
    }

    private void Read(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path))?.AsObject() ?? throw new JsonException("the file is empty");
            foreach (var (k, v) in Section(root, "ints")) ints[k] = v!.GetValue<int>();
            foreach (var (k, v) in Section(root, "floats"))
                floats[k] = float.Parse(v!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture);
            foreach (var (k, v) in Section(root, "strings")) strings[k] = v!.GetValue<string>();
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or NullReferenceException)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            string aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmss}";
            try { File.Move(path, aside, overwrite: true); }
            catch (IOException) { aside = "(could not be moved)"; }
            log.Error($"Preferences file {path} could not be read ({e.Message}); kept aside as {aside}, starting with empty preferences.");
        }
    }

    private static JsonObject Section(JsonObject root, string name) =>
        root[name] as JsonObject ?? throw new JsonException($"the section \"{name}\" is missing");
}
