/*
 * Converts a flat object to indented XML text and rebuilds it by reflection over its public
 * fields. Serialize and Deserialize both walk FieldsOf and take each value's text form from the
 * Forms table through FormOf, so the two directions stay in step. Reading is tolerant of layout,
 * since missing and unknown elements are passed over, but strict on content: malformed XML, a
 * wrong root or a bad value ends in a FormatException. A field type outside the table raises
 * NotSupportedException instead.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Xml;
using System.Xml.Linq;

namespace Sniper.Game.Core;

/// <summary>Turns a record of public fields into XML text and back.</summary>
/// <remarks>
/// One element per public instance field, in declaration order, named as the field. Values use the
/// XML Schema lexical forms; floats are written with 7 significant digits when that reads back
/// exactly and 9 otherwise.
/// </remarks>
public static class Helper
{
    private const string XsdNamespace = "http://www.w3.org/2001/XMLSchema";
    private const string XsiNamespace = "http://www.w3.org/2001/XMLSchema-instance";

    private static readonly XmlWriterSettings WriterSettings = new()
    {
        Indent = true,
        IndentChars = "  ",
        NewLineChars = "\n",
    };

    /// <summary>
    /// A document type declaration makes the reader throw an XmlException, which Parse turns into a
    /// FormatException, and no external resource is resolved.
    /// </summary>
    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    /// <summary>
    /// Looked up by the exact field type, so an enum, a nullable number or a nested record has no
    /// entry and is rejected. A new type needs both halves here, and its Read has to fail with
    /// FormatException or OverflowException, the two that ReadValue wraps.
    /// </summary>
    private static readonly Dictionary<Type, (Func<object, string> Write, Func<string, object> Read)> Forms = new()
    {
        [typeof(int)] = (v => XmlConvert.ToString((int)v), s => XmlConvert.ToInt32(s)),
        [typeof(uint)] = (v => XmlConvert.ToString((uint)v), s => checked((uint)Unsigned(s))),
        [typeof(long)] = (v => XmlConvert.ToString((long)v), s => XmlConvert.ToInt64(s)),
        [typeof(ulong)] = (v => XmlConvert.ToString((ulong)v), s => Unsigned(s)),
        [typeof(float)] = (v => FloatText((float)v, "G7", "G9"), s => XmlConvert.ToSingle(s)),
        [typeof(double)] = (v => FloatText((double)v, "G15", "G17"), s => XmlConvert.ToDouble(s)),
        [typeof(bool)] = (v => XmlConvert.ToString((bool)v), s => XmlConvert.ToBoolean(s)),
        [typeof(string)] = (v => (string)v, s => s),
    };

    public static string Serialize<T>(T toSerialize)
    {
        ArgumentNullException.ThrowIfNull(toSerialize);
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        // This inner block must end before the text is taken, because disposing the writer flushes
        // what it still buffers into the StringWriter.
        using (var writer = XmlWriter.Create(text, WriterSettings))
        {
            writer.WriteStartElement(typeof(T).Name);
            writer.WriteAttributeString("xmlns", "xsd", null, XsdNamespace);
            writer.WriteAttributeString("xmlns", "xsi", null, XsiNamespace);
            foreach (var field in FieldsOf<T>())
            {
                // A null text has no element, so reading keeps the field's default.
                if (field.GetValue(toSerialize) is { } value)
                    writer.WriteElementString(field.Name, FormOf(field).Write(value));
            }
            writer.WriteEndElement();
        }
        return text.ToString();
    }

    public static T Deserialize<T>(string toDeserialize) where T : class, new()
    {
        var root = Parse(toDeserialize).Root!;
        // The root must carry the type's name and no namespace, so renaming a record type makes
        // its stored texts unreadable.
        if (root.Name != XName.Get(typeof(T).Name))
            throw new FormatException($"Expected root element <{typeof(T).Name}>, found <{root.Name}>.");

        var record = new T();
        var fields = FieldsOf<T>().ToDictionary(f => f.Name, StringComparer.Ordinal);
        // The record starts with the values its constructor gives, and only a matching element
        // overwrites one. When a name occurs twice, the later element wins.
        foreach (var element in root.Elements())
        {
            if (element.Name.Namespace == XNamespace.None && fields.TryGetValue(element.Name.LocalName, out var field))
                field.SetValue(record, ReadValue(field, element.Value));
        }
        return record;
    }

    private static XDocument Parse(string text)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), ReaderSettings);
            return XDocument.Load(reader);
        }
        catch (XmlException e)
        {
            throw new FormatException($"The text is not a readable XML document: {e.Message}", e);
        }
    }

    private static object ReadValue(FieldInfo field, string text)
    {
        // Only malformed or out-of-range text is wrapped with the element's name; an unsupported
        // field type passes through as it is, since the record is at fault and not the text.
        try
        {
            return FormOf(field).Read(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new FormatException($"Element <{field.Name}> has an invalid value \"{text}\".", e);
        }
    }

    /// <summary>
    /// An unsigned integer in its schema form: white space around it, then an optional sign and digits;
    /// "+5" is 5, and "-0" and "+0" are 0 (a minus before anything but zero is out of range).
    /// </summary>
    private static ulong Unsigned(string text)
    {
        var digits = text.AsSpan().Trim(" \t\r\n");
        bool minus = digits.StartsWith("-");
        // A single sign is cut, so "+-5" still holds a minus and fails the digit test.
        if (minus || digits.StartsWith("+")) digits = digits[1..];
        if (digits.IsEmpty || digits.ContainsAnyExceptInRange('0', '9')) throw new FormatException($"\"{text}\" is not an unsigned integer.");
        // For "-5" the 5 parses and the next line throws OverflowException. "4294967296" is
        // returned from here, and the checked cast of the uint entry then overflows.
        ulong value = ulong.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
        return minus && value != 0 ? throw new OverflowException($"\"{text}\" is below zero.") : value;
    }

    /// <summary>
    /// Reflection promises no field order, so the sort by metadata token is what gives the written
    /// elements a stable one.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf<T>() =>
        typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken);

    private static (Func<object, string> Write, Func<string, object> Read) FormOf(FieldInfo field) =>
        Forms.TryGetValue(field.FieldType, out var form)
            ? form
            : throw new NotSupportedException($"Field {field.Name} has unsupported type {field.FieldType}.");

    private static string FloatText<TFloat>(TFloat value, string shortFormat, string fullFormat)
        where TFloat : IFloatingPointIeee754<TFloat>
    {
        // These are the schema's spellings; .NET's invariant text for the infinities is "Infinity"
        // and "-Infinity".
        if (!TFloat.IsFinite(value))
            return TFloat.IsNaN(value) ? "NaN" : TFloat.IsNegative(value) ? "-INF" : "INF";
        // The short form is kept only if it parses back to the same value. The float 0.1 stays
        // "0.1", but 16777216 becomes "1.677722E+07", which reads as 16777220, so the full format
        // writes "16777216".
        var text = value.ToString(shortFormat, CultureInfo.InvariantCulture);
        return TFloat.Parse(text, CultureInfo.InvariantCulture) == value
            ? text
            : value.ToString(fullFormat, CultureInfo.InvariantCulture);
    }
}
