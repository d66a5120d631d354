/*
 * Wraps a JSON object so that readers can pull typed, range-checked values out of it by field
 * name. The constructor indexes the fields; the typed readers go through TryGet, which marks a
 * name as asked, or through Required, which also insists that it is there. Value helpers then
 * check the JSON kind and the limits, and failures become a GameDataException with the field's
 * path. Nested objects get a DataObject of their own through ReadObject, which runs the caller's
 * reader and then End. Whoever calls Root must call End itself after the last read.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Sniper.Engine.Diagnostics;
using static System.FormattableString;

namespace Sniper.Content.Data;

/// <summary>
/// One JSON object of a data file, read field by field with checks. Every problem becomes a
/// <see cref="GameDataException"/> that names the field's path; <see cref="End"/> rejects fields no
/// reader asked for, so a misspelt name is reported instead of silently taking its default.
/// </summary>
internal sealed class DataObject
{
    /// <summary>
    /// The elements belong to a JsonDocument that DataFile disposes once the root's reader returns,
    /// so a reader must take plain values and not keep this object for later. Names match by exact
    /// case: "Gold" and "gold" are two fields.
    /// </summary>
    private readonly Dictionary<string, JsonElement> fields = new(StringComparer.Ordinal);
    /// <summary>
    /// Filled by TryGet, read by End. Has leaves it alone, so a field that is only tested with Has
    /// still counts as unknown.
    /// </summary>
    private readonly HashSet<string> asked = new(StringComparer.Ordinal);

    private DataObject(string file, string path, JsonElement element)
    {
        File = file;
        Path = path;
        if (element.ValueKind != JsonValueKind.Object)
            throw new GameDataException(file, PlaceOf(path), $"expected an object, found {Describe(element)}");
        foreach (var property in element.EnumerateObject())
        {
            // The name is decoded before it is compared, so an escaped spelling and a plain
            // spelling of the same name count as duplicates at the next check.
            string name = Decoded(() => property.Name)
                ?? throw new GameDataException(file, PlaceOf(path), "a field name holds a lone surrogate escape (\\ud800 to \\udfff on its own), which is no character");
            if (!fields.TryAdd(name, property.Value))
                throw Problem(name, "the field appears twice");
        }
    }

    public string File { get; }

    /// <summary>JSON path of this object; empty for the file's root.</summary>
    public string Path { get; }

    public static DataObject Root(string file, JsonElement element) => new(file, "", element);

    public GameDataException Problem(string field, string problem) => new(File, FieldPath(field), problem);

    /// <summary>
    /// True for a field holding null too; the read that follows then reports the null. It does not
    /// mark the field as asked, so a caller must still read it or End will reject it.
    /// </summary>
    public bool Has(string name) => fields.ContainsKey(name);

    /// <summary>Required non-empty text.</summary>
    public string Text(string name)
    {
        string text = TextValue(name, Required(name));
        return string.IsNullOrWhiteSpace(text) ? throw Problem(name, "must not be empty") : text;
    }

    /// <summary>
    /// Unlike the required form, this lets empty or blank text through when the field is given.
    /// </summary>
    public string Text(string name, string fallback) => TryGet(name, out var e) ? TextValue(name, e) : fallback;

    public int Int(string name, int fallback, int min = int.MinValue, int max = int.MaxValue)
    {
        // The fallback is returned as it is, without the range check, so a caller has to supply
        // one that suits min and max.
        if (!TryGet(name, out var e)) return fallback;
        if (e.ValueKind != JsonValueKind.Number) throw WrongType(name, "a whole number", e);
        // A JSON number can still fail here: 2.5 has a fraction and 3000000000 is above the int
        // maximum of 2147483647.
        if (!e.TryGetInt32(out int value))
            throw Problem(name, $"expected a whole number, found {OneLine.Quote(e.GetRawText())}");
        return InRange(name, value, min, max);
    }

    public float Float(string name, float fallback, float min = float.MinValue, float max = float.MaxValue)
    {
        if (!TryGet(name, out var e)) return fallback;
        return InRange(name, FloatValue(name, e), min, max);
    }

    /// <summary>A required number.</summary>
    public float Number(string name, float min = float.MinValue, float max = float.MaxValue) =>
        InRange(name, FloatValue(name, Required(name)), min, max);

    /// <summary>A required pair [low, high] with low ≤ high.</summary>
    public (float Low, float High) Range(string name)
    {
        var n = NumbersValue(FieldPath(name), Required(name), 2, 2, "a range [low, high]");
        return n[0] <= n[1] ? (n[0], n[1]) : throw Problem(name, $"the range runs downwards ({n[0].ToString(CultureInfo.InvariantCulture)} > {n[1].ToString(CultureInfo.InvariantCulture)})");
    }

    /// <summary>An optional number: null when the field is left out.</summary>
    public float? OptionalFloat(string name, float min, float max = float.MaxValue) =>
        Has(name) ? Float(name, 0f, min, max) : null;

    /// <summary>Required enumeration value, written as one of the member names.</summary>
    public TEnum Enum<TEnum>(string name) where TEnum : struct, Enum => EnumValue<TEnum>(name, Required(name));

    public TEnum Enum<TEnum>(string name, TEnum fallback) where TEnum : struct, Enum =>
        TryGet(name, out var e) ? EnumValue<TEnum>(name, e) : fallback;

    public bool Bool(string name, bool fallback)
    {
        if (!TryGet(name, out var e)) return fallback;
        return e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : throw WrongType(name, "true or false", e);
    }

    /// <summary>Optional list of enumeration values written as member names; empty when left out.</summary>
    public IReadOnlyList<TEnum> Enums<TEnum>(string name) where TEnum : struct, Enum
    {
        if (!TryGet(name, out var e)) return [];
        if (e.ValueKind != JsonValueKind.Array) throw WrongType(name, "a list of names", e);
        // The spread runs the query at once, so a bad item throws here and no lazy sequence is
        // left reading the JSON later.
        return [.. e.EnumerateArray().Select((item, i) => EnumValue<TEnum>($"{name}[{i}]", item))];
    }

    /// <summary>Required, non-empty list of whole numbers, each from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public IReadOnlyList<int> WholeNumbers(string name, int min, int max)
    {
        var e = Required(name);
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() == 0) throw WrongType(name, "a list of whole numbers", e);
        return [.. e.EnumerateArray().Select((item, i) => item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out int n)
            ? InRange($"{name}[{i}]", n, min, max)
            : throw Problem($"{name}[{i}]", $"expected a whole number, found {Describe(item)}"))];
    }

    /// <summary>Required point written as [x, y, z].</summary>
    public Vector3 Vector(string name) => VectorValue(FieldPath(name), Required(name));

    /// <summary>Required point on the ground written as [x, z].</summary>
    public Vector2 Point(string name)
    {
        var n = NumbersValue(FieldPath(name), Required(name), 2, 2, "a point [x, z]");
        return new Vector2(n[0], n[1]);
    }

    /// <summary>Required list of 3 or 4 numbers, each from 0 to 1 (a colour's red, green, blue and opacity).</summary>
    public float[] Fractions(string name)
    {
        var n = NumbersValue(FieldPath(name), Required(name), 3, 4, "a colour [r, g, b] or [r, g, b, a]");
        return n.All(v => v is >= 0f and <= 1f) ? n : throw Problem(name, "a colour's parts must be between 0 and 1");
    }

    /// <summary>Whether the field is given as a text.</summary>
    public bool IsText(string name) => TryGet(name, out var e) && e.ValueKind == JsonValueKind.String;

    /// <summary>Optional list of points; empty when left out.</summary>
    public IReadOnlyList<Vector3> Vectors(string name)
    {
        if (!TryGet(name, out var e)) return [];
        if (e.ValueKind != JsonValueKind.Array) throw WrongType(name, "a list of points", e);
        var path = FieldPath(name);
        // VectorValue takes a complete path, unlike EnumValue and InRange, which take a name
        // relative to this object. Mixing the two would repeat or drop the object's path in the
        // message.
        return [.. e.EnumerateArray().Select((item, i) => VectorValue($"{path}[{i}]", item))];
    }

    public T Object<T>(string name, Func<DataObject, T> read) => ReadObject(FieldPath(name), Required(name), read);

    /// <summary>
    /// The fallback is a delegate, so its value is built only when the field is missing. A field
    /// that is given is read in full by read; nothing is merged in from the fallback.
    /// </summary>
    public T Object<T>(string name, Func<DataObject, T> read, Func<T> fallback) =>
        TryGet(name, out var e) ? ReadObject(FieldPath(name), e, read) : fallback();

    /// <summary>Required, non-empty list of objects.</summary>
    public List<T> List<T>(string name, Func<DataObject, T> read, int maxCount = int.MaxValue)
    {
        var e = Required(name);
        if (e.ValueKind != JsonValueKind.Array) throw WrongType(name, "a list", e);
        int count = e.GetArrayLength();
        if (count == 0) throw Problem(name, "the list must not be empty");
        if (count > maxCount) throw Problem(name, $"the list holds {count} entries, at most {maxCount} are allowed");
        var path = FieldPath(name);
        return [.. e.EnumerateArray().Select((item, i) => ReadObject($"{path}[{i}]", item, read))];
    }

    /// <summary>Rejects every field that no reader asked for.</summary>
    public void End()
    {
        foreach (var name in fields.Keys)
        {
            if (!asked.Contains(name)) throw Problem(name, "unknown field (misspelt, or not used here)");
        }
    }

    private T ReadObject<T>(string path, JsonElement element, Func<DataObject, T> read)
    {
        var node = new DataObject(File, path, element);
        var result = read(node);
        // Ends the child straight after its reader, so a misspelt field inside it is reported
        // before the parent goes on reading. The reader must therefore ask for all fields itself
        // and cannot leave some for later.
        node.End();
        return result;
    }

    private bool TryGet(string name, out JsonElement value)
    {
        asked.Add(name);
        if (!fields.TryGetValue(name, out value)) return false;
        // Null is refused even for optional fields, so a fallback is used only when the field is
        // absent.
        if (value.ValueKind == JsonValueKind.Null) throw Problem(name, "must not be null; leave the field out instead");
        return true;
    }

    private JsonElement Required(string name) =>
        TryGet(name, out var e) ? e : throw Problem(name, "required field is missing");

    private string TextValue(string name, JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.String) throw WrongType(name, "a text", e);
        // The kind is already known to be a string, so what GetString can still throw on is an
        // undecodable escape, which Decoded turns into null. The message quotes the raw text,
        // because the decoded one does not exist.
        return Decoded(e.GetString!)
            ?? throw Problem(name, $"the text {OneLine.Quote(e.GetRawText())} holds a lone surrogate escape (\\ud800 to \\udfff on its own), which is no character");
    }

    // A JSON text may escape half of a surrogate pair on its own; such a text has no value.
    private static string? Decoded(Func<string?> read)
    {
        try { return read(); }
        catch (InvalidOperationException) { return null; }
    }

    private float FloatValue(string name, JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Number) throw WrongType(name, "a number", e);
        // A number too large for float is refused whether the parse fails or yields infinity: 1e39
        // is above the float maximum of about 3.4e38.
        if (!e.TryGetSingle(out float value) || !float.IsFinite(value))
            throw Problem(name, $"the number {OneLine.Quote(e.GetRawText())} is out of range");
        return value;
    }

    private TEnum EnumValue<TEnum>(string name, JsonElement e) where TEnum : struct, Enum
    {
        string text = TextValue(name, e);
        // The exact name is looked up first because Enum.Parse alone would also accept a number
        // such as "1" or a comma-separated list of names.
        string[] names = System.Enum.GetNames<TEnum>();
        return names.Contains(text, StringComparer.Ordinal)
            ? System.Enum.Parse<TEnum>(text)
            : throw Problem(name, $"unknown value \"{OneLine.Quote(text)}\" (expected one of {string.Join(", ", names)})");
    }

    private Vector3 VectorValue(string path, JsonElement e)
    {
        var c = NumbersValue(path, e, 3, 3, "a point [x, y, z]");
        return new Vector3(c[0], c[1], c[2]);
    }

    private float[] NumbersValue(string path, JsonElement e, int minCount, int maxCount, string expected)
    {
        // The kind test must come first: GetArrayLength and EnumerateArray throw on anything but
        // an array. The Any test ensures that TryGetSingle below sees only numbers, as it throws
        // for other kinds.
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() < minCount || e.GetArrayLength() > maxCount
            || e.EnumerateArray().Any(c => c.ValueKind != JsonValueKind.Number))
            throw new GameDataException(File, path, $"expected {expected}, found {Describe(e)}");
        return [.. e.EnumerateArray().Select(n => n.TryGetSingle(out float v) && float.IsFinite(v)
            ? v
            : throw new GameDataException(File, path, $"the number {OneLine.Quote(n.GetRawText())} is out of range"))];
    }

    private int InRange(string name, int value, int min, int max) =>
        value >= min && value <= max ? value : throw Problem(name, RangeProblem(value.ToString(CultureInfo.InvariantCulture), min, max, int.MinValue, int.MaxValue));

    private float InRange(string name, float value, float min, float max) =>
        value >= min && value <= max ? value : throw Problem(name, RangeProblem(value.ToString(CultureInfo.InvariantCulture), min, max, float.MinValue, float.MaxValue));

    private static string RangeProblem<T>(string found, T min, T max, T lowest, T highest) where T : INumber<T>
    {
        // The first matching case wins. Limits at the ends of the type count as no limit: with min
        // 1 and no max, a 0 gives "must be at least 1, found 0"; with 0.1 to 2, a 3 gives "must be
        // between 0.1 and 2, found 3".
        string rule = min == T.Zero && max == highest ? "must not be negative"
            : max == highest ? Invariant($"must be at least {min}")
            : min == lowest ? Invariant($"must be at most {max}")
            : Invariant($"must be between {min} and {max}");
        return $"{rule}, found {found}";
    }

    private GameDataException WrongType(string name, string expected, JsonElement e) =>
        Problem(name, $"expected {expected}, found {Describe(e)}");

    /// <summary>
    /// Strings and numbers are quoted from the raw JSON, which needs no decoding and so works for
    /// text that GetString would refuse. Null reaches this through list items, since TryGet stops
    /// it for fields.
    /// </summary>
    private static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => $"the text {OneLine.Quote(e.GetRawText())}",
        JsonValueKind.Number => $"the number {OneLine.Quote(e.GetRawText())}",
        JsonValueKind.True or JsonValueKind.False => e.GetRawText(),
        _ => "null",
    };

    private string FieldPath(string field) => Path.Length == 0 ? field : Path + "." + field;

    private static string PlaceOf(string path) => path.Length == 0 ? "(top level)" : path;
}
