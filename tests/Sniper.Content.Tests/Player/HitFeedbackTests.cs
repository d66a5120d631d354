/*
 * Lets an autoplay pilot play a level and checks the hit feedback in the order it appears: no
 * marker before a hit, the head marker with its caption, the kill caption, then no marker again.
 */
using Sniper.Content.Autoplay;
using Sniper.Content.Tests.Maps;
using Sniper.Engine.Testing;
using Sniper.Game.Player;

namespace Sniper.Content.Tests.Player;

public class HitFeedbackTests
{
    [Fact]
    public void AHeadShotShowsTheRedMarkerAndItsCaptionAndTheKillIsConfirmed()
    {
        using var map = new MapWorld(0, 0);
        map.World.Input.AddSource(new AutoplayPilot(map.World));
        var feedback = map.World.FindFirst<HitFeedback>()!;
        Assert.False(feedback.marker!.SceneObject.ActiveSelf);

        // The pilot decides when to fire, so the wait ends on the hit itself, capped at 60 * 30 =
        // 1800 frames.
        map.T.StepUntil(() => feedback.LastHit != HitKind.None, maxFrames: 60 * 30);
        map.T.Step();
        Assert.Equal(HitKind.Head, feedback.LastHit);
        Assert.True(feedback.marker.SceneObject.ActiveSelf);
        Assert.Equal(HitFeedback.HeadColor, feedback.marker.Color);
        Assert.StartsWith("HEADSHOT", feedback.caption!.Text, StringComparison.Ordinal);

        map.T.StepUntil(() => feedback.Killed, maxFrames: 60 * 30);
        map.T.Step();
        Assert.Equal("HEADSHOT KILL", feedback.caption.Text);
        map.T.StepSeconds(1f);
        Assert.False(feedback.marker.SceneObject.ActiveSelf);
    }
}
