namespace Sniper.Engine.Timing;

/// <summary>The world's clock: scaled game time, real frame time, frame count and the physics step.</summary>
public sealed class Clock
{
    /// <summary>
    /// Seconds of one logic step. Both hosts step the world at this rate whatever the window does, and the
    /// physics step is the same length, so each logic step at time scale 1 runs exactly one physics step.
    /// </summary>
    public const float StepSeconds = 1f / 60f;

    private float timeScale = 1f;

    /// <summary>Game time multiplier; 0 stops game time and physics while frames go on.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Seconds of game time this frame (frame time × time scale).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds this frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the world started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = StepSeconds;

    /// <summary>Most physics steps run in one frame; the rest of the debt is dropped.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 5;

    /// <summary>Longest real frame counted, so a stall does not fling the world forward.</summary>
    public float MaxFrameTime { get; set; } = 0.1f;

    internal float PhysicsDebt { get; set; }

    internal void BeginFrame(float unscaledSeconds)
    {
        UnscaledDeltaTime = Math.Clamp(unscaledSeconds, 0f, MaxFrameTime);
        DeltaTime = UnscaledDeltaTime * timeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
