/*
 * Checks a session whose world is built on another thread while its window opens. Start hands
 * HostSession finished start checks and a window whose opening is an action chosen by the test, so
 * a test can make the opening wait or fail. BootWatch wraps the test game to show when and on
 * which thread Boot ran. After the start, the world must belong to the calling thread, and a
 * failed start must surface one error and log it.
 */
using Sniper.Engine.Hosting;
using Sniper.Engine.Scenes;
using Sniper.Engine.Timing;

namespace Sniper.Engine.Tests.Hosting;

/// <summary>A window's start: the world is built on the thread pool while the window opens, then runs on the window's thread.</summary>
public sealed class WindowStartTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("sniper-window-start-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>The test game, telling which thread booted it.</summary>
    private sealed class BootWatch(TestGame game) : IGame
    {
        /// <summary>
        /// Set when Boot begins, before the inner game's own boot has run.
        /// </summary>
        public ManualResetEventSlim Booted { get; } = new();
        public int BootThread { get; private set; }
        public string Title => game.Title;
        public string Usage => game.Usage;
        public int FirstScene => game.FirstScene;
        public SceneList CreateScenes() => game.CreateScenes();

        public void Boot(World world, HostOptions options)
        {
            // Stored before the event is set, so a thread that has waited on Booted sees the right
            // id.
            BootThread = Environment.CurrentManagedThreadId;
            Booted.Set();
            game.Boot(world, options);
        }
    }

    /// <summary>
    /// Options the host does not know, such as --start-fails, are passed on to the game and take
    /// effect in its Boot.
    /// </summary>
    private HostOptions Options(params string[] gameArguments) => HostOptions.Parse(["--data-dir", dataDir, .. gameArguments]);

    private static HostSession Start(IGame game, HostOptions options, Action opening) =>
        HostSession.Start(game, options, Task.FromResult(StartChecks.Of(game, options)), window: (_, _) => opening);

    [Fact]
    public void TheWorldBootsWhileTheWindowOpensAndThenStepsOnlyOnTheWindowsThread()
    {
        var game = new BootWatch(new TestGame());
        // The window does not finish opening before the world has booted elsewhere: the two overlap.
        using var session = Start(game, Options(), () => Assert.True(game.Booted.Wait(TimeSpan.FromSeconds(10)), "the world did not boot while the window opened"));

        Assert.NotEqual(Environment.CurrentManagedThreadId, game.BootThread);
        Assert.Equal(Environment.CurrentManagedThreadId, session.World.FrameThread.Id);
        Assert.NotNull(session.World.FindFirst<ClickCounter>());
        session.Advance(Clock.StepSeconds);
        Assert.Equal(1, session.World.Clock.FrameCount);
        Exception? elsewhere = null;
        // Caught on the thread itself, since an exception that escapes a thread would end the test
        // process. Join makes sure the result is there before it is read.
        var other = new Thread(() => elsewhere = Record.Exception(() => session.World.Step(Clock.StepSeconds)));
        other.Start();
        other.Join();
        Assert.IsType<InvalidOperationException>(elsewhere);
    }

    /// <summary>
    /// The flags are windowFails, then bootFails. When both are set, the IOException from Boot must
    /// win over the window's TimeoutException.
    /// </summary>
    [Theory]
    [InlineData(false, true, typeof(IOException))]
    [InlineData(true, false, typeof(TimeoutException))]
    [InlineData(true, true, typeof(IOException))] // the start's own error says more than the window's
    public void AFailedStartEndsWithTheBuildsErrorBeforeTheWindowsAndLogsIt(bool windowFails, bool bootFails, Type expected)
    {
        var options = bootFails ? Options("--start-fails") : Options();
        var game = new TestGame();

        var e = Record.Exception(() => Start(game, options, () =>
        {
            if (windowFails) throw new TimeoutException("no window today");
        }));

        // IsType asks for the exact type, so an error still wrapped in an AggregateException from
        // the build's task would fail here.
        Assert.IsType(expected, e);
        Assert.Contains("Could not start: " + expected.FullName, File.ReadAllText(Path.Combine(dataDir, DataFolder.LogFileName)));
    }
}
