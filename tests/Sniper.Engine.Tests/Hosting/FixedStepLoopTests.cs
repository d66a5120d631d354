using Sniper.Engine.Hosting;

namespace Sniper.Engine.Tests.Hosting;

public class FixedStepLoopTests
{
    [Theory]
    // A 60 Hz window whose frame times jitter by a few tenths of a millisecond: one step a draw, never 0 then 2.
    [InlineData(new[] { 16.5, 16.9, 16.4, 16.8, 16.6, 16.9, 16.5 }, new[] { 1, 1, 1, 1, 1, 1, 1 })]
    // 30 Hz: two steps a draw.
    [InlineData(new[] { 33.3, 33.4, 33.3 }, new[] { 2, 2, 2 })]
    // 120 Hz: a step every other draw.
    [InlineData(new[] { 8.33, 8.33, 8.33, 8.33 }, new[] { 0, 1, 0, 1 })]
    // A half-second stall runs the capped catch-up and drops the rest, so the next draw is a normal one.
    [InlineData(new[] { 16.7, 500.0, 16.7 }, new[] { 1, FixedStepLoop.MaxStepsPerDraw, 1 })]
    // Clocks that go wrong buy nothing.
    [InlineData(new[] { 0.0, -5.0, double.NaN, double.PositiveInfinity }, new[] { 0, 0, 0, 0 })]
    public void RealTimeBuysWholeStepsWithACappedCatchUp(double[] frameMs, int[] steps)
    {
        var loop = new FixedStepLoop();
        Assert.Equal(steps, frameMs.Select(ms => loop.StepsFor(ms / 1000)).ToArray());
    }

    [Theory]
    [InlineData(144)]
    [InlineData(75)]
    [InlineData(50)]
    public void AnyWindowRateRunsSixtyStepsASecond(int hz)
    {
        var loop = new FixedStepLoop();
        int[] steps = [.. Enumerable.Range(0, hz * 10).Select(_ => loop.StepsFor(1.0 / hz))];
        Assert.InRange(steps.Sum(), 599, 600);
        Assert.InRange(steps.Max() - steps.Min(), 0, 1);
    }

    [Fact]
    public void StepsGivenBackArePaidFirstNextTime()
    {
        var loop = new FixedStepLoop();
        Assert.Equal(3, loop.StepsFor(0.05));
        loop.GiveBack(2);
        Assert.Equal(3, loop.StepsFor(1.0 / 60));
    }
}
