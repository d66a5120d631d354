/*
 * Checks the lines ScriptedInput reads: a frame number followed by a command for a key or an
 * action. One test plays a script and notes the held actions after each step; the other checks the
 * start of the parser's error message.
 */
using Sniper.Engine.Hosting;
using Sniper.Engine.Input;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Input;

public class ScriptedInputTests
{
    [Fact]
    public void ActionLinesHoldAndPressActionsBesideTheKeyLines()
    {
        using var t = new TestWorld();
        t.World.Input.AddSource(ScriptedInput.Parse([
            "# both kinds of line",
            "1 action down Fire",
            "2 key down R",
            "3 action up fire",
            "3 action press moveForward",
        ]));
        var actions = t.World.Input.Actions;
        var seen = new List<string>();
        for (int frame = 1; frame <= 4; frame++)
        {
            t.Step();
            seen.Add(string.Join(' ', ActionDefaults.All.Where(actions.Held).Select(ActionDefaults.NameOf)));
        }
        // Fire is held through frames 1 and 2. The press of moveForward lasts for frame 3 alone,
        // and reload stays because R never goes up. "Fire" and "fire" name the same action.
        Assert.Equal(["fire", "fire reload", "reload moveForward", "reload"], seen);
    }

    [Theory]
    [InlineData("5 action down Dance", "x.txt:1: unknown action \"Dance\" in \"5 action down Dance\"")]
    [InlineData("5 action hold fire", "x.txt:1: unknown or incomplete command \"action\"")]
    [InlineData("5 key down 12", "x.txt:1: unknown key \"12\"")]
    public void AMalformedLineNamesTheFileTheLineAndTheProblem(string line, string message)
    {
        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse([line], "x.txt"));
        Assert.StartsWith(message, e.Message);
    }
}
