namespace Sniper.Engine.Input;

/// <summary>
/// The binding table as stored in the preferences: "fire=MouseLeft;moveForward=W,Up;jump=" (an action
/// with nothing after '=' has no keys). Actions missing from the text keep their default keys.
/// </summary>
internal static class BindingText
{
    public static string Write(IReadOnlyList<List<Key>> bindings) =>
        string.Join(';', ActionDefaults.All.Select(a => $"{ActionDefaults.NameOf(a)}={string.Join(',', bindings[(int)a])}"));

    /// <summary>Reads the text into the table; returns what it had to skip (unknown actions or keys).</summary>
    public static List<string> Read(string text, List<Key>[] bindings)
    {
        var problems = new List<string>();
        foreach (string entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int equals = entry.IndexOf('=');
            if (equals <= 0 || !ActionDefaults.TryParse(entry[..equals], out var action))
            {
                problems.Add($"skipped \"{entry}\"");
                continue;
            }
            var keys = bindings[(int)action];
            keys.Clear();
            foreach (string name in entry[(equals + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (!KeyNames.TryParse(name, out var key)) problems.Add($"unknown key \"{name}\" for {ActionDefaults.NameOf(action)}");
                else if (!keys.Contains(key)) keys.Add(key);
            }
        }
        return problems;
    }
}
