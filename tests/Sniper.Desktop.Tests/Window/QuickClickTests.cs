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
        // A display of its own: the fake input must not reach the windows of tests running beside it.
        using var display = VirtualDisplay.StartOwn("");
        using var run = new DesktopRun([]) { Display = display };
        string recording = run.PathOf("recorded.txt");
        var game = Task.Run(() => run.Run("--frames", "420", "--record", recording));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!run.LogText.Contains(Hooked, StringComparison.Ordinal) && !game.IsCompleted && waited.Elapsed < TimeSpan.FromSeconds(40))
            Thread.Sleep(50);
        Assert.Contains(Hooked, run.LogText);
        using (var x = new FakeX(display.Name))
        {
            // The window is centred on the screen. A few taps apart, in case the first comes before the window is mapped.
            for (int tap = 0; tap < 3; tap++)
            {
                Thread.Sleep(500);
                x.MovePointer(x.ScreenSize.Width / 2, x.ScreenSize.Height / 2);
                Thread.Sleep(100);
                x.TapLeftButtonAndR();
            }
        }
        Assert.True(game.Result == 0, run.Output + run.LogText);

        var lines = File.ReadAllLines(recording);
        // The keys, and the trigger the left button pulls.
        foreach (string name in new[] { "key {0} MouseLeft", "key {0} R", "action {0} fire" })
        {
            var downs = lines.Where(l => l.EndsWith(" " + string.Format(name, "down"), StringComparison.Ordinal)).ToList();
            var ups = lines.Where(l => l.EndsWith(" " + string.Format(name, "up"), StringComparison.Ordinal)).ToList();
            Assert.True(downs.Count > 0 && downs.Count == ups.Count, $"{name}: {string.Join(" | ", lines)}");
            Assert.Equal(downs.Select(l => Frame(l) + 1), ups.Select(Frame));
        }
    }

    private static int Frame(string line) => int.Parse(line[..line.IndexOf(' ')], System.Globalization.CultureInfo.InvariantCulture);
}
