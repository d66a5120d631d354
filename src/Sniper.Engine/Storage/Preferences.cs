using System.Text.Json;
using System.Text.Json.Nodes;
using Sniper.Engine.Diagnostics;

namespace Sniper.Engine.Storage;

/// <summary>
/// Typed key-value store kept in memory and persisted as one JSON file. Changes are written out by
/// <see cref="Flush"/> (the world calls it at the end of every frame that changed something, and at quit),
/// atomically (<see cref="PreferencesFile.Write"/>).
/// </summary>
public sealed class Preferences
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly Log log;
    private readonly HashSet<string> reportedFailures = new(StringComparer.Ordinal);
    private int failedWrites;

    /// <summary>An in-memory store that is never written to disk.</summary>
    public Preferences(Log log) => this.log = log;

    /// <summary>
    /// A store backed by <paramref name="path"/>. A temporary file left by a write cut short is removed; an
    /// unreadable file (damaged, not a regular file, above <see cref="PreferencesFile.MaxBytes"/>) is kept
    /// aside and the store starts empty.
    /// </summary>
    public Preferences(Log log, string path) : this(log)
    {
        FilePath = path;
        Read(path);
    }

    public string? FilePath { get; }
    public bool IsDirty { get; private set; }

    /// <summary>Goes up with every change, so a reader can keep what it made of the values until the next one.</summary>
    public int Version { get; private set; }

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
        if (ints.Count + floats.Count + strings.Count > 0) Changed();
        ints.Clear();
        floats.Clear();
        strings.Clear();
    }

    public IEnumerable<string> Keys => ints.Keys.Concat(floats.Keys).Concat(strings.Keys);

    /// <summary>A failure that goes on is logged again after this many more failed writes.</summary>
    public const int ReminderEvery = 600;

    /// <summary>
    /// Why the store cannot be written just now, in a few words for the player ("the disk is full"); null
    /// while writes succeed. The changes are kept in memory and every later flush tries again.
    /// </summary>
    public string? WriteProblem { get; private set; }

    /// <summary>
    /// Writes the store out if it changed since the last write. Failures are never thrown: each distinct
    /// one is logged once, a failure that goes on every <see cref="ReminderEvery"/> tries, and a write
    /// that works again says so.
    /// </summary>
    public void Flush()
    {
        CheckThread();
        if (!IsDirty || FilePath == null) return;
        try
        {
            PreferencesFile.Write(FilePath, ToJson());
            IsDirty = false;
            if (WriteProblem != null) log.Info($"Preferences written to {FilePath} again, after {failedWrites} failed tries");
            WriteProblem = null;
            failedWrites = 0;
            reportedFailures.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failedWrites++;
            WriteProblem = ProblemOf(e);
            string message = OneLine.Quote(e.Message, 200);
            if (reportedFailures.Add(message))
                log.Error($"Could not write preferences to {FilePath}: {message}; the progress is kept in memory and the write is tried again");
            else if (failedWrites % ReminderEvery == 0)
                log.Error($"Preferences still not written to {FilePath} after {failedWrites} tries: {message}");
        }
    }

    private static string ProblemOf(Exception e) => e switch
    {
        UnauthorizedAccessException => "the data folder may not be written",
        _ when e.HResult == DiskFull || e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase) => "the disk is full",
        _ => OneLine.Quote(e.Message, 80),
    };

    // ERROR_DISK_FULL, as Windows reports it.
    private const int DiskFull = unchecked((int)0x80070070);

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
        Changed();
    }

    private void Changed()
    {
        IsDirty = true;
        Version++;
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
        if (AtomicFile.RemoveStaleTemporary(path))
            log.Info($"Removed {path}{AtomicFile.TemporarySuffix}, left by a write that was cut short");
        if (!Path.Exists(path)) return;
        try
        {
            using var document = JsonDocument.Parse(PreferencesFile.Read(path));
            var sections = Members(document.RootElement, "the file");
            foreach (var (k, v) in Section(sections, "ints")) ints[k] = v.GetInt32();
            foreach (var (k, v) in Section(sections, "floats"))
                floats[k] = float.Parse(v.GetString()!, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture);
            foreach (var (k, v) in Section(sections, "strings")) strings[k] = v.GetString()!;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or InvalidDataException
                                      or IOException or UnauthorizedAccessException or ArgumentException)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            string aside = PreferencesFile.SetAside(path, DateTime.UtcNow) ?? "(it could not be moved)";
            log.Error($"Preferences file {path} could not be read ({OneLine.Quote(e.Message, 200)}); kept aside as {aside}, starting with empty preferences.");
        }
    }

    /// <summary>An object's members by name; a name given twice makes the file unreadable.</summary>
    private static Dictionary<string, JsonElement> Members(JsonElement element, string what)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{what} is not a JSON object");
        var members = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var member in element.EnumerateObject())
        {
            if (!members.TryAdd(member.Name, member.Value))
                throw new InvalidDataException($"the key \"{OneLine.Quote(member.Name)}\" appears twice in {what}");
        }
        return members;
    }

    private static Dictionary<string, JsonElement> Section(Dictionary<string, JsonElement> root, string name) =>
        root.TryGetValue(name, out var section)
            ? Members(section, $"the section \"{name}\"")
            : throw new InvalidDataException($"the section \"{name}\" is missing");
}
