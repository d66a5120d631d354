namespace Sniper.Desktop.Tests.Window;

/// <summary>A sub-frame click or key tap from the window system is neither lost nor merged.</summary>
public class QuickClickTests
{
    public sealed class FakeInputFactAttribute : FactAttribute
    {
        public FakeInputFactAttribute()
        {
            if (FakeX.Unavailable() is { } reason) Skip = reason;
        }
    }

    private const string Hooked = "mouse button presses counted as they arrive";

    [FakeInputFact]
    public void AClickAndAKeyTapThatComeAndGoBetweenTwoDrawsAreEachADownAndAnUpInTheNextSteps()
    {
        using var run = new DesktopRun([]);
        string recording = run.PathOf("recorded.txt");
        var game = Task.Run(() => run.Run("--frames", "420", "--record", recording));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!run.LogText.Contains(Hooked, StringComparison.Ordinal) && !game.IsCompleted && waited.Elapsed < TimeSpan.FromSeconds(40))
            Thread.Sleep(50);
        Assert.Contains(Hooked, run.LogText);
        // The window is mapped a moment after it is made.
        Thread.Sleep(1000);

        using (var x = new FakeX(VirtualDisplay.Shared.Name))
        {
            // The window is centred on the screen.
            x.MovePointer(x.ScreenSize.Width / 2, x.ScreenSize.Height / 2);
            Thread.Sleep(200);
            x.TapLeftButtonAndR();
        }
        Assert.True(game.Result == 0, run.Output + run.LogText);

        var lines = File.ReadAllLines(recording);
        foreach (string name in new[] { "MouseLeft", "R" })
        {
            var downs = lines.Where(l => l.EndsWith($" key down {name}", StringComparison.Ordinal)).ToList();
            var ups = lines.Where(l => l.EndsWith($" key up {name}", StringComparison.Ordinal)).ToList();
            Assert.True(downs.Count == 1 && ups.Count == 1, $"{name}: {string.Join(" | ", lines)}");
            Assert.Equal(Frame(downs[0]) + 1, Frame(ups[0]));
        }
    }

    private static int Frame(string line) => int.Parse(line[..line.IndexOf(' ')], System.Globalization.CultureInfo.InvariantCulture);
}
