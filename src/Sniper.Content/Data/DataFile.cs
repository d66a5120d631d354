using System.Text.Json;
using System.Text.RegularExpressions;
using Sniper.Engine.Diagnostics;

namespace Sniper.Content.Data;

/// <summary>Reads one JSON data file and hands its root object to a reader.</summary>
internal static partial class DataFile
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static T Read<T>(string dataFolder, string fileName, Func<DataObject, T> read)
    {
        string path = Path.Combine(dataFolder, fileName);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameDataException(fileName, path, "the file cannot be read: " + e.Message, e);
        }
        return Parse(fileName, text, read);
    }

    private static T Parse<T>(string fileName, string text, Func<DataObject, T> read)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            string place = $"line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}";
            throw new GameDataException(fileName, place, "not valid JSON: " + SyntaxProblem(e), e);
        }
        using (document)
        {
            var root = DataObject.Root(fileName, document.RootElement);
            var result = read(root);
            root.End();
            return result;
        }
    }

    // The parser's message ends with its own path and position, which the place already gives.
    private static string SyntaxProblem(JsonException e)
    {
        string message = e.Message;
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        message = (cut < 0 ? message : message[..cut]).TrimEnd();
        // "'nope,\n  ...' is an invalid JSON literal": the parser quotes the rest of the text; a few characters of it do.
        var quoted = QuotedStart().Match(message);
        return quoted.Success ? $"'{OneLine.Quote(quoted.Groups[1].Value, 20)}'{quoted.Groups[2].Value}" : message;
    }

    [GeneratedRegex("^'(.*)'( is .*)$", RegexOptions.Singleline)]
    private static partial Regex QuotedStart();
}
