/*
 * Checks how key events, action events and the current context become held, pressed and released
 * actions and the Move and Look vectors, and how key bindings are compared, changed and stored.
 * Events handed to Frame are taken up by the step that follows, so an assertion sees the state of
 * the frame stepped last. The storage tests build more than one InputState over the same
 * Preferences, so a later one has to load what is stored there.
 */
using System.Numerics;
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Input;
using Sniper.Engine.Storage;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Input;

public class InputActionsTests
{
    /// <summary>
    /// Injects the whole batch before the step, so that the events fall into one frame in the order
    /// given. Pressed and Released tell about a single frame, so assertions on them must come
    /// before the next call.
    /// </summary>
    private static void Frame(TestWorld t, params InputEvent[] events)
    {
        foreach (var e in events) t.World.Input.Inject(e);
        t.Step();
    }

    [Fact]
    public void AnActionFollowsItsKeysAndSourcesThatHoldItItself()
    {
        using var t = new TestWorld();
        var actions = t.World.Input.Actions;

        Frame(t, InputEvent.Down(Key.W));
        Assert.True(actions.Pressed(InputAction.MoveForward));
        Assert.Equal(new Vector2(0f, 1f), actions.Move);

        // The second key and a source holding the action keep it held: no second press, no release.
        Frame(t, InputEvent.Down(Key.Up), InputEvent.ActionDown(InputAction.MoveForward));
        // Both keys go up, but the ActionDown of the frame before still holds the action, so
        // nothing is released yet.
        Frame(t, InputEvent.Up(Key.W), InputEvent.Up(Key.Up));
        Assert.True(actions.Held(InputAction.MoveForward));
        Assert.False(actions.Pressed(InputAction.MoveForward) || actions.Released(InputAction.MoveForward));

        // ActionUp takes away the last holder, which is what makes this frame the release. A goes
        // down in the same frame, so Move is (-1, 0) with no forward part left.
        Frame(t, InputEvent.ActionUp(InputAction.MoveForward), InputEvent.Down(Key.A));
        Assert.True(actions.Released(InputAction.MoveForward));
        Assert.Equal(new Vector2(-1f, 0f), actions.Move);

        // Down and up within one frame still counts as a press, and as a release.
        Frame(t, InputEvent.ActionDown(InputAction.Fire), InputEvent.ActionUp(InputAction.Fire));
        Assert.True(actions.Pressed(InputAction.Fire) && actions.Released(InputAction.Fire));
        Assert.False(actions.Held(InputAction.Fire));
    }

    [Theory]
    [InlineData(InputContext.Intro, true, false)]
    [InlineData(InputContext.Play, false, true)]
    [InlineData(InputContext.Menu, false, false)]
    public void SpaceSkipsInTheIntroAndJumpsInPlay(InputContext context, bool skips, bool jumps)
    {
        using var t = new TestWorld();
        var actions = t.World.Input.Actions;
        // The context has to be set before the key arrives, since it decides which of the actions
        // bound to Space reacts.
        actions.Context = context;
        Frame(t, InputEvent.Down(Key.Space));
        Assert.Equal(skips, actions.Pressed(InputAction.Skip));
        Assert.Equal(jumps, actions.Pressed(InputAction.Jump));
    }

    [Fact]
    public void LookIsTheCapturedMouseDuringPlayOnly()
    {
        using var t = new TestWorld();
        var input = t.World.Input;
        input.MouseAxisPixels = 10f;
        Frame(t, InputEvent.Look(new Vector2(20f, 5f)));
        // 20 pixels / 10 per axis unit = 2, and 5 / 10 = 0.5 with the sign turned: Look's y runs
        // opposite to the mouse's.
        Assert.Equal(new Vector2(2f, -0.5f), input.Actions.Look);
        input.Actions.Context = InputContext.Paused;
        // D is sent along with the mouse to show that the pause silences movement as well as
        // looking.
        Frame(t, InputEvent.Look(new Vector2(20f, 5f)), InputEvent.Down(Key.D));
        Assert.Equal(Vector2.Zero, input.Actions.Look);
        Assert.Equal(Vector2.Zero, input.Actions.Move);
    }

    [Fact]
    public void TheDefaultsHaveNoConflictsAndAKeySharedWithinAContextIsOne()
    {
        using var t = new TestWorld();
        var actions = t.World.Input.Actions;
        Assert.Empty(actions.Conflicts());

        // Space is also Skip's, but the intro is another context.
        Assert.Equal([InputAction.Jump], actions.ConflictsWith(InputAction.Fire, Key.Space));
        // Space belongs to Skip and Jump, and Back shares a context with neither. ConflictsWith
        // only asks about a binding; the table changes with Bind below.
        Assert.Empty(actions.ConflictsWith(InputAction.Back, Key.Space));
        actions.Bind(InputAction.Fire, Key.Space);
        // The clash is reported once as a pair, with Fire first, and not a second time from Jump's
        // side.
        Assert.Equal([new InputConflict(Key.Space, InputAction.Fire, InputAction.Jump)], actions.Conflicts());

        // Escape pauses in play and on the pause panel and is Back in the menus; a screenshot is taken anywhere.
        Assert.Empty(actions.ConflictsWith(InputAction.Back, Key.Escape));
        Assert.Equal([InputAction.Pause, InputAction.Back], actions.ConflictsWith(InputAction.Screenshot, Key.Escape));

        // Shift runs, and holds the breath while aiming: never both at once, but either clashes with fire.
        Assert.Empty(actions.ConflictsWith(InputAction.Run, Key.LeftShift));
        Assert.Equal([InputAction.Run, InputAction.HoldBreath], actions.ConflictsWith(InputAction.Fire, Key.LeftShift));
    }

    [Fact]
    public void ARebindingDrivesTheActionAndIsStoredUntilReset()
    {
        var log = new Log { ToConsole = false };
        var prefs = new Preferences(log);
        var actions = new InputState(prefs, log).Actions;
        // Clearing first leaves J as the only key of Jump; the stored entry below would otherwise
        // list the default as well.
        actions.Clear(InputAction.Jump);
        actions.Bind(InputAction.Jump, Key.J);
        actions.Unbind(InputAction.MoveForward, Key.Up);
        // The table is stored as name=keys entries parted by semicolons. Single also fails if the
        // jump entry is missing or written twice.
        Assert.Equal("jump=J", prefs.GetString(InputActions.PreferenceKey).Split(';').Single(e => e.StartsWith("jump=", StringComparison.Ordinal)));

        var again = new InputState(prefs, log).Actions;
        Assert.Equal([Key.J], again.BindingsOf(InputAction.Jump));
        Assert.Equal([Key.W], again.BindingsOf(InputAction.MoveForward));
        Assert.Equal([Key.MouseLeft], again.BindingsOf(InputAction.Fire));

        // The reset must reach the stored table too, because the fresh InputState on the next line
        // reads its keys from there.
        again.ResetToDefaults();
        Assert.Equal(ActionDefaults.KeysOf(InputAction.Jump), new InputState(prefs, log).Actions.BindingsOf(InputAction.Jump));
        Assert.Throws<ArgumentException>(() => again.Bind(InputAction.Fire, Key.None));
    }

    [Fact]
    public void ABrokenEntryInTheStoredTableIsSkippedAndTheRestKept()
    {
        using var t = new TestWorld();
        var prefs = t.World.Preferences;
        // Written before the new InputState is built, as that is when the table is read. An empty
        // list as in "zoom=" is valid and leaves the action without keys, whereas "reload" without
        // an equals sign is broken and keeps its defaults.
        prefs.SetString(InputActions.PreferenceKey, "fire=Space,Spcae; dance=K; 7=R; zoom=; reload");
        var actions = new InputState(prefs, t.World.Log).Actions;
        Assert.Equal([Key.Space], actions.BindingsOf(InputAction.Fire));
        Assert.Empty(actions.BindingsOf(InputAction.Zoom));
        Assert.Equal(ActionDefaults.KeysOf(InputAction.Reload), actions.BindingsOf(InputAction.Reload));
        // One error each for the key Spcae, the action dance, the number 7 used as a name, and
        // reload; "zoom=" raises none.
        Assert.Equal(4, t.Log.Errors.Count(e => e.Contains("Key bindings", StringComparison.Ordinal)));
    }
}
