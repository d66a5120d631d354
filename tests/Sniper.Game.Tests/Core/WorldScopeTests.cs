/*
 * Tests the link between a world, the thread that runs it and what Singleton.Instance returns.
 * Worlds are built directly here, so a scope exists just while EnterScope is held or a step is
 * running, and the tests read Instance inside, outside and across those limits. Other threads are
 * refused direct access and hand their work to World.MainThread, whose queue is run by Step on the
 * frame thread.
 */
using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Game.Core;

namespace Sniper.Game.Tests.Core;

/// <summary>Which world <c>Instance</c> resolves in: the innermost scope of the frame thread, and nothing elsewhere.</summary>
public class WorldScopeTests
{
    public sealed class Scoped : Singleton<Scoped>;

    /// <summary>Notes the instance its frame work sees.</summary>
    public sealed class Looker : Component
    {
        public Scoped? Seen { get; private set; }
        protected override void OnFrame() => Seen = Scoped.Instance;
    }

    /// <summary>
    /// No scope is entered here, so callers must open one or step the world before reading
    /// Instance. ThrowOnComponentError lets an exception in a component's frame work fail the test
    /// instead of passing unnoticed.
    /// </summary>
    private static World NewWorld() => new(new WorldOptions { ThrowOnComponentError = true, Log = new Engine.Diagnostics.Log { ToConsole = false } });

    [Fact]
    public void TwoWorldsOnOneThreadEachSeeTheirOwnInstanceInTheirStepsAndScopes()
    {
        using var a = NewWorld();
        using var b = NewWorld();
        var lookerA = a.CreateObject("looker").AddComponent<Looker>();
        var lookerB = b.CreateObject("looker").AddComponent<Looker>();

        Scoped inA;
        using (a.EnterScope())
        {
            inA = Scoped.Instance;
            b.Step(1f / 60f); // b is stepped from inside a's scope (a host running two games)
            // The step of b must restore a's scope when it ends, or this read would resolve in b
            // or fail.
            Assert.Same(inA, Scoped.Instance);
            Assert.Same(a, World.Current);
        }
        a.Step(1f / 60f);
        a.Step(1f / 60f);
        b.Step(1f / 60f);

        // Seen was set during a's own steps, after the explicit scope had closed, so the instance
        // belongs to the world and outlives the scope that created it.
        Assert.Same(inA, lookerA.Seen);
        Assert.Same(b, lookerB.Seen!.World);
        Assert.NotSame(lookerA.Seen, lookerB.Seen);
        Assert.False(World.HasCurrent); // steps and scopes leave nothing behind
    }

    [Fact]
    public void ReadingTheWorldOutsideEveryScopeIsAClearError()
    {
        using var world = NewWorld();
        // A step opens a scope for its own duration; running one first shows that it does not
        // linger.
        world.Step(1f / 60f);
        var e = Assert.Throws<InvalidOperationException>(() => Scoped.Instance);
        Assert.StartsWith("No world is in scope on thread", e.Message);
        Assert.Contains("World.MainThread", e.Message);
        Assert.Throws<InvalidOperationException>(() => World.Current);
    }

    /// <summary>
    /// The names are plain strings that Touch turns into calls; a new name needs a case there too.
    /// </summary>
    public static TheoryData<string> OffThreadTouches() => ["Instance", "EnterScope", "Step", "Preferences", "Physics"];

    [Theory]
    [MemberData(nameof(OffThreadTouches))]
    public void GameStateTouchedFromABackgroundThreadFailsClearly(string touch)
    {
        using var world = NewWorld();
        // The scope stays open on this thread while the other one runs, which shows that scopes
        // are not shared between threads.
        using var scope = world.EnterScope();
        _ = Scoped.Instance;

        Exception? error = null;
        // The exception is recorded inside the thread because an unhandled one would end the test
        // process. Join then makes sure error is set before it is read.
        var other = new Thread(() => error = Record.Exception(() => Touch(world, touch)));
        other.Start();
        other.Join();
        var e = Assert.IsType<InvalidOperationException>(error);
        // Instance has no world to ask, so it reports a missing scope, while the other calls
        // already hold a world and can name the thread it belongs to.
        Assert.Contains(touch == "Instance" ? "No world is in scope on thread" : $"its world runs on thread {world.FrameThread.Id}", e.Message);
        Assert.Contains("World.MainThread", e.Message);
    }

    private static void Touch(World world, string touch)
    {
        switch (touch)
        {
            case "Instance": _ = Scoped.Instance; break;
            case "EnterScope": world.EnterScope().Dispose(); break;
            case "Step": world.Step(1f / 60f); break;
            case "Preferences": world.Preferences.SetInt("k", 1); break;
            // Handles "Physics", along with any name that has no case above.
            default: world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _); break;
        }
    }

    [Fact]
    public void ProducerThreadsHandWorkToTheFrameThreadWhereEachItemRunsOnceInsideTheWorld()
    {
        const int producers = 6, itemsEach = 500;
        using var world = NewWorld();
        // One slot per item: item 3 of producer 2 counts in slot 2 * 500 + 3 = 1003. The counters
        // need no lock because the queued work runs on the frame thread.
        var ran = new int[producers * itemsEach];
        var lastOfProducer = Enumerable.Repeat(-1, producers).ToArray();
        bool inOrder = true, onFrameThread = true, inScope = true;

        var threads = Enumerable.Range(0, producers).Select(p => new Thread(() =>
        {
            for (int i = 0; i < itemsEach; i++)
            {
                // The loop variable is shared by the closures and will have moved on by the time
                // they run, so each one needs its own copy.
                int item = i;
                world.MainThread.Enqueue(() =>
                {
                    ran[p * itemsEach + item]++;
                    // Order is checked per producer, not between producers. The list starts at -1,
                    // so item 0 finds the predecessor it expects.
                    inOrder &= lastOfProducer[p] == item - 1;
                    lastOfProducer[p] = item;
                    onFrameThread &= world.FrameThread.IsCurrent;
                    inScope &= Scoped.Instance.World == world;
                });
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        while (threads.Any(t => t.IsAlive)) world.Step(1f / 60f);
        // A producer may add items after the last step in the loop has emptied the queue and
        // before its thread is seen to end; this step runs those.
        world.Step(1f / 60f);

        Assert.All(ran, n => Assert.Equal(1, n));
        Assert.True(inOrder && onFrameThread && inScope);
        Assert.Equal(0, world.MainThread.Count);
    }
}
