using Sniper.Engine.Timing;

namespace Sniper.Engine.Hosting;

/// <summary>
/// Turns real time into whole logic steps of <see cref="Clock.StepSeconds"/>: the time since the last draw
/// is added to a debt, and each step pays one step's worth of it. After a stall at most
/// <see cref="MaxStepsPerDraw"/> steps run and the rest of the debt is dropped, so the game slows down
/// instead of racing to catch up.
/// </summary>
public sealed class FixedStepLoop
{
    /// <summary>Most logic steps for one draw: 5 steps, 83 ms of game time.</summary>
    public const int MaxStepsPerDraw = 5;

    /// <summary>
    /// A draw that comes this much early still pays a step, so a 60 Hz window whose frame times jitter
    /// around 16.7 ms runs one step per draw instead of alternating 0 and 2.
    /// </summary>
    public const double Slack = 0.001;

    private double debt;

    /// <summary>Adds the real time since the last call and says how many logic steps to run now.</summary>
    public int StepsFor(double realSeconds)
    {
        if (double.IsFinite(realSeconds) && realSeconds > 0) debt += realSeconds;
        int steps = (int)Math.Min(MaxStepsPerDraw, Math.Floor((debt + Slack) / Clock.StepSeconds));
        debt -= steps * (double)Clock.StepSeconds;
        if (steps == MaxStepsPerDraw && debt >= Clock.StepSeconds) debt = 0; // drop what could not be caught up
        return steps;
    }

    /// <summary>Puts back steps that were handed out but not run; the next call pays them first.</summary>
    public void GiveBack(int steps) => debt += steps * (double)Clock.StepSeconds;
}
