/*
 * Checks when a component's hooks run: on adding, within a frame, on switching objects or
 * components on and off, on destruction and on quitting. Recorder writes the hooks into a journal
 * that the tests compare with an exact sequence, which makes the order itself part of what is
 * tested. Thrower covers the error path, where one chosen hook throws and the rest of the life
 * must still run. Every test makes its own TestWorld.
 */
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Journal and label are set only after AddComponent returns. On an active object the created
    /// and enabled hooks have already run by then and are missing from the shared journal. On an
    /// inactive object they wait for activation and do appear in it. Without an object to go on, a
    /// new one named after the label is made.
    /// </summary>
    private static Recorder AddRecorder(TestWorld t, List<string> journal, string label, SceneObject? on = null)
    {
        var r = (on ?? t.Create(label)).AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = label;
        return r;
    }

    [Fact]
    public void HooksRunInTheDocumentedOrder()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var r = AddRecorder(t, journal, "a");
        t.Step();
        t.Step();
        // The started hook comes once, ahead of the first frame's other hooks. One physics step
        // falls in each of these two frames.
        Assert.Equal(["a.started", "a.physics", "a.frame", "a.after", "a.physics", "a.frame", "a.after"], journal);
        journal.Clear();
        t.World.Destroy(r.SceneObject);
        // Between frames Destroy runs both hooks before it returns; no step is needed.
        Assert.Equal(["a.disabled", "a.destroyed"], journal);
        Assert.True(r.IsDestroyed);
        Assert.False(Component.IsAlive(r));
    }

    [Fact]
    public void ActiveAndEnabledFollowsTheComponentItsObjectEveryParentAndCopies()
    {
        using var t = new TestWorld();
        var root = t.Create("root");
        var child = root.CreateChild("child");
        var shelf = t.Create("shelf");
        var r = child.AddComponent<Recorder>();
        // The steps build on each other, so their order matters: "moved back" gives true only
        // because "parent on" came earlier, and the last step leaves the child off for the copy
        // below.
        var steps = new (string Step, Action Do, bool Expected)[]
        {
            ("added", () => { }, true),
            ("disabled", () => r.Enabled = false, false),
            ("enabled", () => r.Enabled = true, true),
            ("parent off", () => root.SetActive(false), false),
            ("parent on", () => root.SetActive(true), true),
            ("moved under an inactive object", () => { shelf.SetActive(false); child.SetParent(shelf); }, false),
            ("moved back", () => child.SetParent(root), true),
            ("object off", () => child.SetActive(false), false),
        };
        foreach (var (step, apply, expected) in steps)
        {
            apply();
            // The step's name is the failure message, since a bare true or false would not tell
            // which row broke.
            Assert.True(expected == r.IsActiveAndEnabled, step);
        }

        var copy = t.World.Instantiate(child).GetComponent<Recorder>()!;
        Assert.False(copy.IsActiveAndEnabled); // a copy of an inactive object
        copy.SceneObject.SetActive(true);
        Assert.True(copy.IsActiveAndEnabled);
        // This destroys the component alone, not the object it is on.
        t.World.Destroy(copy);
        Assert.False(copy.IsActiveAndEnabled);
    }

    [Fact]
    public void WithinAPhaseComponentsRunInTheOrderTheyWereAddedWhateverObjectTheyAreOn()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var a = AddRecorder(t, journal, "a");
        var b = t.Create("b");
        var b1 = AddRecorder(t, journal, "b1", b);
        AddRecorder(t, journal, "b2", b);
        AddRecorder(t, journal, "c");
        AddRecorder(t, journal, "a2", a.SceneObject); // added last, on the first object: runs last
        t.Step();
        t.World.Destroy(b1);
        journal.Clear();

        t.Step();

        string[] order = ["a", "b2", "c", "a2"];
        // The phase is the outer loop: all four components do physics, then all four do frame,
        // then after, which makes 12 entries. A component therefore sees the others' physics work
        // finished when its frame hook runs.
        Assert.Equal([.. new[] { "physics", "frame", "after" }.SelectMany(phase => order.Select(o => $"{o}.{phase}"))], journal);
    }

    [Fact]
    public void CreatedAndEnabledRunOnAddAndStartWaitsForTheNextFrame()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var o = t.Create("o");
        var r = AddRecorder(t, journal, "x", o);
        Assert.Empty(journal); // the journal was set after the hooks ran
        var inactive = t.Create("inactive");
        inactive.SetActive(false);
        var late = AddRecorder(t, journal, "late", inactive);
        t.Step();
        Assert.DoesNotContain("late.created", journal);
        // Activation runs the created and enabled hooks at once, with no step in between, while
        // started waits for the next frame.
        inactive.SetActive(true);
        Assert.Equal(["x.started", "x.physics", "x.frame", "x.after", "late.created", "late.enabled"], journal);
        t.Step();
        Assert.Contains("late.started", journal);
        Assert.True(r.IsActiveAndEnabled && late.IsActiveAndEnabled);
    }

    [Fact]
    public void ObjectsAddedMidFrameStartNextFrameAndDestroyedOnesFinishTheFrame()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        // Frames last 1/60 s, so the few run here come nowhere near the 1 s that a physics step
        // now takes.
        t.World.Clock.FixedDeltaTime = 1f; // keep physics steps out of this journal
        var spawner = AddRecorder(t, journal, "spawner");
        var victim = AddRecorder(t, journal, "victim");
        t.Step();
        journal.Clear();
        spawner.OnFrameAction = s =>
        {
            // Cleared first so that the action runs once; otherwise the second step would add
            // another child and destroy the victim again.
            s.OnFrameAction = null;
            AddRecorder(t, journal, "child");
            t.World.Destroy(victim.SceneObject);
        };
        t.Step();
        // The victim still runs its hooks this frame and goes at the end of it; the child starts next frame.
        Assert.Equal(["spawner.frame", "victim.frame", "spawner.after", "victim.after", "victim.disabled", "victim.destroyed"], journal);
        journal.Clear();
        t.Step();
        // The child's started hook precedes the whole frame phase. In the later phases it follows
        // the spawner, which was added earlier.
        Assert.Equal(["child.started", "spawner.frame", "child.frame", "spawner.after", "child.after"], journal);
        Assert.True(victim.SceneObject.IsDestroyed);
        Assert.Null(t.World.FindByName("victim"));
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndDisabledComponentsSkipFrameWork()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var parent = t.Create("parent");
        var child = parent.CreateChild("child");
        var r = AddRecorder(t, journal, "c", child);
        t.Step();
        journal.Clear();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal(["c.disabled"], journal);
        t.Step();
        // The step added nothing, so a component below an inactive parent gets no physics, frame
        // or after hook.
        Assert.Equal(["c.disabled"], journal);
        parent.SetActive(true);
        // Switching the parent on gives "enabled" and this line gives "disabled", both before the
        // step, which then adds nothing.
        r.Enabled = false;
        t.Step();
        Assert.Equal(["c.disabled", "c.enabled", "c.disabled"], journal);
    }

    [Fact]
    public void QuitReachesEveryLiveComponent()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        AddRecorder(t, journal, "a");
        var hidden = t.Create("hidden");
        hidden.SetActive(false);
        t.Step();
        t.World.Quit();
        Assert.Contains("a.quit", journal);
        t.Dispose();
    }

    [Fact]
    public void AHookThatThrowsIsLoggedAndTheFrameGoesOn()
    {
        using var t = new TestWorld(throwOnComponentError: false);
        var journal = new List<string>();
        // The throwing component is added before the good one, so the good one's turn comes after
        // the exception in the same frame.
        var bad = AddRecorder(t, journal, "bad");
        bad.OnFrameAction = _ => throw new InvalidOperationException("boom");
        AddRecorder(t, journal, "good");
        t.Step();
        Assert.Contains("good.frame", journal);
        Assert.Contains(t.Log.Errors, e => e.Contains("boom"));
    }

    /// <summary>Throws from the one hook named in <see cref="Failing"/>.</summary>
    private sealed class Thrower : Component
    {
        /// <summary>
        /// Static because the created hook runs inside AddComponent, before a test could set
        /// anything on the instance. It has to be set before the component is added. xUnit runs the
        /// cases of one class one after another, so they do not overwrite each other's choice.
        /// </summary>
        public static string Failing { get; set; } = "";
        public List<string> Reached { get; } = [];

        private void Hook(string name)
        {
            // Noted before the throw, so the failing hook is listed in Reached as well and the
            // expected list is the same for all ten cases.
            Reached.Add(name);
            if (name == Failing) throw new InvalidOperationException("boom in " + name);
        }

        protected override void OnCreated() => Hook("created");
        protected override void OnEnabled() => Hook("enabled");
        protected override void OnStarted() => Hook("started");
        protected override void OnPhysicsStep() => Hook("physics");
        protected override void OnFrame() => Hook("frame");
        protected override void OnAfterFrame() => Hook("after");
        protected override void OnTriggerEnter(Collider other) => Hook("trigger");
        protected override void OnDisabled() => Hook("disabled");
        protected override void OnDestroyed() => Hook("destroyed");
        protected override void OnApplicationQuit() => Hook("quit");
    }

    /// <summary>Whichever hook throws, the error is logged with the component, that hook is skipped and the rest of the life runs.</summary>
    [Theory]
    [InlineData("created")]
    [InlineData("enabled")]
    [InlineData("started")]
    [InlineData("physics")]
    [InlineData("frame")]
    [InlineData("after")]
    [InlineData("trigger")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    [InlineData("quit")]
    public void AThrowingHookIsLoggedAndSkippedAndTheLifeGoesOn(string hook)
    {
        using var t = new TestWorld(throwOnComponentError: false);
        Thrower.Failing = hook;
        var journal = new List<string>();
        var good = AddRecorder(t, journal, "good");
        var o = t.Create("thrower");
        // Neither sphere is moved after creation, so they overlap and the trigger hook fires
        // during the steps.
        o.AddComponent<SphereCollider>().IsTrigger = true;
        t.Create("ball").AddComponent<SphereCollider>();
        var thrower = o.AddComponent<Thrower>();
        t.Step(3);
        // Switching off and on brings in the disabled hook before Quit, which is why "disabled"
        // precedes "quit" in the expected order.
        thrower.Enabled = false;
        thrower.Enabled = true;
        t.World.Quit();
        t.World.Destroy(o);

        // Distinct keeps the first occurrence of a name, so repeated frames and the second
        // "enabled" drop out. The trigger hook comes after the physics hook and before frame work.
        Assert.Equal(["created", "enabled", "started", "physics", "trigger", "frame", "after", "disabled", "quit", "destroyed"], thrower.Reached.Distinct());
        Assert.NotEmpty(t.Log.Errors);
        // A hook such as "frame" fails in each of the three steps, so there can be several errors,
        // and all must have come from the chosen hook.
        Assert.All(t.Log.Errors, e => Assert.StartsWith($"thrower (Thrower): System.InvalidOperationException: boom in {hook}", e));
        Assert.Equal(3, journal.Count(e => e == "good.frame"));
        Assert.Contains("good.quit", journal);
    }
}
