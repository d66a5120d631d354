/*
 * Plays a script in one world while an InputRecorder writes it down, then feeds the written lines
 * to a second world and compares both frame by frame. The states gathered in the first loop are
 * the yardstick for the second, so both must step equally often.
 */
using System.Numerics;
using Sniper.Engine.Hosting;
using Sniper.Engine.Input;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Input;

public class InputRecorderTests
{
    private static readonly string[] Script = ["1 key down W", "1 look 2.5 -1.25", "2 action press fire", "3 key up W", "3 wheel 1", "3 move 10 20"];

    /// <summary>
    /// Held actions are listed in the order of ActionDefaults.All, so equal states give equal
    /// strings.
    /// </summary>
    private static string HeldIn(TestWorld t) =>
        $"{string.Join(' ', ActionDefaults.All.Where(t.World.Input.Actions.Held).Select(ActionDefaults.NameOf))} {t.World.Input.Actions.Look}";

    [Fact]
    public void TheSourcesEventsAndEveryActionChangeAreWrittenButNotWhatTheGameInjects()
    {
        using var played = new TestWorld();
        played.World.Input.AddSource(ScriptedInput.Parse(Script));
        var text = new StringWriter();
        var states = new List<string>();
        using (new InputRecorder(played.World.Input, text))
        {
            played.World.Input.Inject(InputEvent.MoveTo(new Vector2(640f, 360f)));
            for (int i = 0; i < 4; i++)
            {
                played.Step();
                states.Add(HeldIn(played));
            }
        }
        string[] recorded = text.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // The script's press of fire comes out as down in frame 2 and up in frame 3. The injected
        // move to 640, 360 must not appear.
        Assert.Equal([
            "1 key down W", "1 look 2.5 -1.25", "1 action down moveForward",
            "2 action down fire",
            "3 key up W", "3 wheel 1", "3 move 10 20", "3 action up fire", "3 action up moveForward",
        ], recorded);

        using var replayed = new TestWorld();
        replayed.World.Input.AddSource(ScriptedInput.Parse(recorded));
        for (int i = 0; i < 4; i++)
        {
            replayed.Step();
            Assert.Equal(states[i], HeldIn(replayed));
        }
    }
}
