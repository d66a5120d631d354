using System.Globalization;
using Sniper.Engine.Input;

namespace Sniper.Engine.Hosting;

/// <summary>
/// Writes the input of every frame as it was played, in the script format of <see cref="ScriptedInput"/>
/// (<c>--record FILE</c>): what the sources gave (window, script, the autoplay bot) as key, move, look
/// and wheel lines, and every action that went down or up as action lines. Events the game injects
/// itself are left out, since a replay makes them again. Played back with <c>--input</c> and the same
/// seed, options and key bindings, the file plays the same game, the autoplay bot no longer needed.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly InputState input;
    private readonly TextWriter writer;

    public InputRecorder(InputState input, TextWriter writer)
    {
        this.input = input;
        this.writer = writer;
        input.Latched += Record;
    }

    public static InputRecorder ToFile(InputState input, string path, string heading)
    {
        var writer = new StreamWriter(path, append: false);
        writer.WriteLine($"# {heading}");
        return new InputRecorder(input, writer);
    }

    public void Dispose()
    {
        input.Latched -= Record;
        writer.Dispose();
    }

    private void Record(long frame)
    {
        string f = frame.ToString(CultureInfo.InvariantCulture);
        foreach (var e in input.SourceEvents)
            if (Line(e) is { } line) writer.WriteLine($"{f} {line}");
        foreach (var action in ActionDefaults.All)
        {
            // A press and a release in one frame come back as both lines, in that order.
            if (input.Actions.WentDown(action)) writer.WriteLine($"{f} action down {ActionDefaults.NameOf(action)}");
            if (input.Actions.WentUp(action)) writer.WriteLine($"{f} action up {ActionDefaults.NameOf(action)}");
        }
    }

    // Action events are left to the action lines, which also cover the actions that keys drove.
    private static string? Line(InputEvent e) => e.Kind switch
    {
        InputEventKind.KeyDown => $"key down {e.Key}",
        InputEventKind.KeyUp => $"key up {e.Key}",
        InputEventKind.MouseMove => $"move {Number(e.Value.X)} {Number(e.Value.Y)}",
        InputEventKind.MouseDelta => $"look {Number(e.Value.X)} {Number(e.Value.Y)}",
        InputEventKind.Wheel => $"wheel {Number(e.Value.Y)}",
        _ => null,
    };

    // The shortest text that reads back as the same float.
    private static string Number(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}
