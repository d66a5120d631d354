using System.Globalization;
using System.Numerics;
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Input;

namespace Sniper.Engine.Hosting;

/// <summary>
/// Input played from a script: one event per line, "FRAME VERB ARGS", frames counted from 1.
///   key down NAME | key up NAME | press NAME (down, up one frame later)
///   move X Y (pointer to window pixels) | look DX DY (relative mouse movement)
///   click X Y (pointer there, left button down, up one frame later) | wheel N
///   action down NAME | action up NAME | action press NAME (an action itself, whatever its keys)
/// Blank lines and lines starting with '#' are skipped. The format is described in docs/input-scripts.md.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly SortedDictionary<long, List<InputEvent>> byFrame = [];

    public static ScriptedInput FromFile(string path)
    {
        if (Directory.Exists(path)) throw new IOException($"Input script {path} is a folder, not a file.");
        if (!File.Exists(path)) throw new FileNotFoundException($"Input script {path} does not exist.", path);
        return Parse(File.ReadAllLines(path), path);
    }

    /// <exception cref="FormatException">A line is malformed; the message names the source, line and problem.</exception>
    public static ScriptedInput Parse(IEnumerable<string> lines, string sourceName = "input")
    {
        var script = new ScriptedInput();
        int number = 0;
        foreach (var raw in lines)
        {
            number++;
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            try { script.AddLine(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)); }
            catch (FormatException e) { throw new FormatException($"{sourceName}:{number}: {e.Message} in \"{OneLine.Quote(line)}\""); }
        }
        return script;
    }

    public void Add(long frame, InputEvent e)
    {
        if (!byFrame.TryGetValue(frame, out var list)) byFrame[frame] = list = [];
        list.Add(e);
    }

    public void Poll(long frame, List<InputEvent> events)
    {
        if (byFrame.TryGetValue(frame, out var list)) events.AddRange(list);
    }

    private void AddLine(string[] w)
    {
        if (w.Length < 2) throw new FormatException("expected FRAME VERB");
        long frame = long.TryParse(w[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out long f) && f >= 1
            ? f : throw new FormatException($"\"{OneLine.Quote(w[0])}\" is not a frame number (1 or more)");
        switch (w[1])
        {
            case "key" when w.Length == 4 && w[2] is "down" or "up":
                Add(frame, w[2] == "down" ? InputEvent.Down(ParseKey(w[3])) : InputEvent.Up(ParseKey(w[3])));
                break;
            case "press" when w.Length == 3:
                Add(frame, InputEvent.Down(ParseKey(w[2])));
                Add(frame + 1, InputEvent.Up(ParseKey(w[2])));
                break;
            case "move" when w.Length == 4:
                Add(frame, InputEvent.MoveTo(new Vector2(Number(w[2]), Number(w[3]))));
                break;
            case "look" when w.Length == 4:
                Add(frame, InputEvent.Look(new Vector2(Number(w[2]), Number(w[3]))));
                break;
            case "click" when w.Length == 4:
                Add(frame, InputEvent.MoveTo(new Vector2(Number(w[2]), Number(w[3]))));
                Add(frame, InputEvent.Down(Key.MouseLeft));
                Add(frame + 1, InputEvent.Up(Key.MouseLeft));
                break;
            case "action" when w.Length == 4 && w[2] is "down" or "up" or "press":
                var action = ParseAction(w[3]);
                Add(frame, w[2] == "up" ? InputEvent.ActionUp(action) : InputEvent.ActionDown(action));
                if (w[2] == "press") Add(frame + 1, InputEvent.ActionUp(action));
                break;
            case "wheel" when w.Length == 3:
                Add(frame, InputEvent.Scroll(Number(w[2])));
                break;
            default:
                throw new FormatException($"unknown or incomplete command \"{OneLine.Quote(w[1])}\"");
        }
    }

    private static Key ParseKey(string name) =>
        KeyNames.TryParse(name, out var k) ? k : throw new FormatException($"unknown key \"{OneLine.Quote(name)}\"");

    private static InputAction ParseAction(string name) =>
        ActionDefaults.TryParse(name, out var a) ? a : throw new FormatException($"unknown action \"{OneLine.Quote(name)}\"");

    private static float Number(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)
            ? v : throw new FormatException($"\"{OneLine.Quote(s)}\" is not a number");
}
