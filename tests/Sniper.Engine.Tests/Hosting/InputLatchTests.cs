using Sniper.Engine.Hosting;
using Sniper.Engine.Input;

namespace Sniper.Engine.Tests.Hosting;

/// <summary>The window's input reaches the logic steps once, whether a draw runs 0, 1 or several steps.</summary>
public sealed class InputLatchTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("sniper-latch-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>The window as a host reads it: whatever happened since the last draw.</summary>
    private sealed class Window : IInputSource
    {
        public List<InputEvent> Happened { get; } = [];

        public void Poll(long frame, List<InputEvent> events)
        {
            events.AddRange(Happened);
            Happened.Clear();
        }
    }

    [Theory]
    // Milliseconds since the previous draw, one per draw; the click happens before the first draw.
    [InlineData(new[] { 16.7, 16.7, 16.7 })] // one step a draw
    [InlineData(new[] { 5.0, 5.0, 7.0, 16.7, 16.7 })] // a fast window: the click waits through draws with no step
    [InlineData(new[] { 33.4, 33.4 })] // two steps in each draw
    [InlineData(new[] { 500.0, 16.7 })] // a stall: the capped catch-up
    public void AClickReadInOneDrawIsOnePressAndOneRelease(double[] drawMs)
    {
        using var session = HostSession.Start(new TestGame(), new HostOptions { DataDir = dataDir });
        var counter = session.World.FindFirst<ClickCounter>()!;
        var window = new Window();
        var latch = new InputLatch();
        session.World.Input.AddSource(latch);
        window.Happened.AddRange([InputEvent.MoveTo(new(10, 10)), InputEvent.Down(Key.MouseLeft), InputEvent.Up(Key.MouseLeft)]);

        foreach (double ms in drawMs)
        {
            latch.Collect(window, session.World.Clock.FrameCount + 1);
            session.Advance(ms / 1000);
        }

        Assert.Equal((1, 1), (counter.Presses, counter.Releases));
        Assert.Empty(latch.Waiting);
    }

    [Fact]
    public void AStepTakesEventsInOrderUpToAKeysSecondChange()
    {
        var latch = new InputLatch();
        var window = new Window();
        window.Happened.AddRange([InputEvent.Down(Key.W), InputEvent.Down(Key.MouseLeft), InputEvent.Scroll(1), InputEvent.Up(Key.MouseLeft), InputEvent.Up(Key.W)]);
        latch.Collect(window, 1);

        var first = new List<InputEvent>();
        latch.Poll(1, first);
        var second = new List<InputEvent>();
        latch.Poll(2, second);

        Assert.Equal([InputEvent.Down(Key.W), InputEvent.Down(Key.MouseLeft), InputEvent.Scroll(1)], first);
        Assert.Equal([InputEvent.Up(Key.MouseLeft), InputEvent.Up(Key.W)], second);
    }
}
