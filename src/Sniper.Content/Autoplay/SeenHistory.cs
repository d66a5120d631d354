using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Content.Autoplay;

/// <summary>
/// What a person at the mouse has seen of one target lately: where the target and the aim pointed (heading
/// and pitch in degrees) frame by frame, and how far the hand has turned the view since. From a moment in
/// the past it tells the error to correct now: the error seen then, the target's walk led on from there,
/// less what the hand has already turned. The weapon's sway since then is not seen.
/// </summary>
internal sealed class SeenHistory
{
    /// <summary>Seconds over which a target's walk is measured to lead it.</summary>
    public const float LeadSeconds = 0.2f;
    private const double KeptSeconds = 1.0;

    private readonly List<(double Time, Vector2 Target, Vector2 Aim, Vector2 Moved)> samples = [];

    public void Clear() => samples.Clear();

    public void Add(double time, Vector2 target, Vector2 aim)
    {
        while (samples.Count > 0 && samples[0].Time < time - KeptSeconds) samples.RemoveAt(0);
        samples.Add((time, target, aim, Vector2.Zero));
    }

    /// <summary>The hand turned the view this far (degrees) after the latest sample.</summary>
    public void Moved(Vector2 degrees)
    {
        var last = samples[^1];
        samples[^1] = last with { Moved = last.Moved + degrees };
    }

    /// <summary>
    /// The error to correct, as seen at <paramref name="time"/>, and the target's walk (degrees per second) seen
    /// then, or null when nothing was seen by then.
    /// </summary>
    public (Vector2 Error, Vector2 Walk)? Seen(double time)
    {
        int at = samples.FindLastIndex(s => s.Time <= time);
        if (at < 0) return null;
        var (then, target, aim, _) = samples[at];
        var error = Between(aim, target);
        var walk = Vector2.Zero;
        int before = samples.FindLastIndex(s => s.Time <= then - LeadSeconds);
        if (before >= 0) walk = Between(samples[before].Target, target) / (float)(then - samples[before].Time);
        error += walk * (float)(samples[^1].Time - then);
        for (int i = at; i < samples.Count; i++) error -= samples[i].Moved;
        return (error, walk);
    }

    private static Vector2 Between(Vector2 from, Vector2 to) => new(MathX.DeltaAngle(from.X, to.X), to.Y - from.Y);
}
