/*
 * Checks FrameBatch, a component that does the frame work of the members that joined it. Scene
 * builds a world, one Batch and some disabled recorders that share a journal. The tests then join
 * or remove members, step the world and compare the journal with the expected order.
 */
using Sniper.Engine.Core;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Core;

public class FrameBatchTests
{
    /// <summary>Runs each member's <see cref="Recorder.OnFrameAction"/> and notes it in the journal as "label.batch".</summary>
    private sealed class Batch : FrameBatch<Recorder>
    {
        protected override void Run(Recorder member)
        {
            member.Journal.Add(member.Label + ".batch");
            member.OnFrameAction?.Invoke(member);
        }
    }

    /// <summary>
    /// No member has joined yet when this returns, and the caller has to dispose the world.
    /// </summary>
    private static (TestWorld T, Batch Batch, Recorder[] Members, List<string> Journal) Scene(int members)
    {
        var t = new TestWorld(throwOnComponentError: false);
        var journal = new List<string>();
        var batch = t.Add<Batch>("Batch");
        var all = Enumerable.Range(0, members).Select(i =>
        {
            // Enabled is assigned first in the tuple below, so the "disabled" note goes to the
            // recorder's own default list. With Journal assigned first, the shared journal would
            // start with that entry.
            var r = t.Create("m" + i).AddComponent<Recorder>();
            (r.Enabled, r.Label, r.Journal) = (false, "m" + i, journal); // only the batch runs them
            return r;
        }).ToArray();
        return (t, batch, all, journal);
    }

    [Fact]
    public void MembersRunInJoinOrderOnceEachWhoeverLeavesOrJoinsMidRun()
    {
        var (t, batch, m, journal) = Scene(4);
        using var _ = t;
        batch.Join(m[2]);
        batch.Join(m[0]);
        batch.Join(m[2]); // in already: still one place
        batch.Join(m[1]);
        m[0].OnFrameAction = _ => { batch.Leave(m[1]); batch.Join(m[3]); };
        t.Step();
        Assert.Equal(["m2.batch", "m0.batch"], journal); // m1 left before its turn, m3 joined too late for this frame
        // The members are now m2, m0 and m3.
        Assert.Equal(3, batch.Count);

        journal.Clear();
        m[0].OnFrameAction = null;
        batch.Leave(m[2]);
        t.Step();
        Assert.Equal(["m0.batch", "m3.batch"], journal);
    }

    [Fact]
    public void AMemberThatThrowsIsLoggedAndTheOthersStillRun()
    {
        var (t, batch, m, journal) = Scene(3);
        using var _ = t;
        foreach (var r in m) batch.Join(r);
        m[1].OnFrameAction = _ => throw new InvalidOperationException("broken board");
        t.Step(2);
        // Run writes the journal before it invokes the action, so m1 is noted although it throws.
        // Its second entry shows that throwing does not remove a member.
        Assert.Equal(["m0.batch", "m1.batch", "m2.batch", "m0.batch", "m1.batch", "m2.batch"], journal);
        Assert.Equal(2, t.Log.Texts.Count(line => line.Contains("broken board")));
    }
}
