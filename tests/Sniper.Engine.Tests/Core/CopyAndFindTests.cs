/*
 * Checks that Instantiate turns references inside a copied tree towards the copy, that world
 * searches pass over inactive and destroyed objects, and that SetParent keeps the world pose. Link
 * is the component whose fields give the copier something to rewire: an object, another component,
 * a list, a delegate and a nested Health. Each test builds and disposes its own TestWorld, so no
 * state passes between them.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Core;

public class CopyAndFindTests
{
    [Serializable]
    private sealed class Health
    {
        public float Current = 100;
        public SceneObject? Bar;
    }

    private sealed class Link : Component
    {
        public Health Health = new();
        public Health? SameHealth;
        public SceneObject? Target;
        public Link? Peer;
        public List<SceneObject> Items = [];
        public Action? Callback;
        public int Created;
        public bool Called { get; private set; }
        public void Call() => Called = true;
        protected override void OnCreated() => Created++;
    }

    [Fact]
    public void ACopyPointsIntoItselfAndRunsCreationOnceWhenComplete()
    {
        using var t = new TestWorld();
        var template = t.Create("Template");
        // Switched off before any Link is added, so OnCreated does not run on the template. That
        // is why Created is still 0 on it at the end and reaches 1 on the copy only after the copy
        // is activated.
        template.SetActive(false);
        template.Tag = "Zombie";
        var head = template.CreateChild("Head", new Vector3(0, 1.7f, 0));
        var root = template.AddComponent<Link>();
        var inner = head.AddComponent<Link>();
        root.Target = head;
        root.Peer = inner;
        root.Items.Add(head);
        // The delegate's target is the Link on the template's own head, so a plain copy of the
        // field would still call the template. The checks on Called show that it was bound to the
        // copied head instead.
        root.Callback = inner.Call;
        root.Health.Bar = head;
        root.SameHealth = root.Health;

        var copy = t.World.Instantiate(template);
        Assert.False(copy.ActiveSelf);
        copy.SetActive(true);
        var copyRoot = copy.GetComponent<Link>()!;
        var copyHead = copy.Find("Head")!;
        Assert.Same(copyHead, copyRoot.Target);
        Assert.Same(copyHead.GetComponent<Link>(), copyRoot.Peer);
        Assert.Same(copyHead, Assert.Single(copyRoot.Items));
        Assert.NotSame(root.Items, copyRoot.Items);
        Assert.Equal("Zombie", copy.Tag);
        Assert.Equal(new Vector3(0, 1.7f, 0), copyHead.Transform.LocalPosition);
        copyRoot.Callback!();
        Assert.True(copyRoot.Peer!.Called);
        Assert.False(inner.Called);
        Assert.Equal(1, copyRoot.Created);
        // Marked records are copied once per original and point into the copy.
        Assert.NotSame(root.Health, copyRoot.Health);
        Assert.Same(copyRoot.Health, copyRoot.SameHealth);
        Assert.Same(copyHead, copyRoot.Health.Bar);
        copyRoot.Health.Current = 5;
        Assert.Equal(100, root.Health.Current);
        Assert.Equal(0, root.Created); // the template never became active
    }

    [Fact]
    public void FindsSkipInactiveAndDestroyedObjects()
    {
        using var t = new TestWorld();
        var a = t.Create("A");
        a.Tag = "Human";
        var b = t.Create("B");
        b.Tag = "Human";
        b.AddComponent<Link>();
        var c = t.Create("C");
        c.Tag = "Human";
        // C has the same tag but is inactive, so its absence from the results below comes from its
        // state and not from its tag.
        c.SetActive(false);
        Assert.Equal(["A", "B"], t.World.FindAllWithTag("Human").Select(o => o.Name));
        Assert.Same(b.GetComponent<Link>(), t.World.FindFirst<Link>());
        // No step runs between this call and the searches, so a destroyed object has to drop out
        // of them at once.
        t.World.Destroy(b);
        Assert.Null(t.World.FindFirst<Link>());
        Assert.Null(t.World.FindByName("C"));
        Assert.Same(a, t.World.FindWithTag("Human"));
    }

    [Fact]
    public void ParentingKeepsTheWorldPoseAndRejectsCycles()
    {
        using var t = new TestWorld();
        var parent = t.Create("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = t.Create("child");
        // The child sits 5 in front of the parent along world Z. Under a parent with yaw 90 that
        // is local (-5, 0, 0), because local +X then points to world -Z. Had the local values been
        // kept instead, the child would land at (15, 0, -10).
        child.Transform.Position = new Vector3(10, 0, 5);
        child.SetParent(parent);
        Assert.Equal(10f, child.Transform.Position.X, 3);
        Assert.Equal(5f, child.Transform.Position.Z, 3);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        // Yaw 90 turns forward (+Z) to the right (+X).
        Assert.Equal(1f, parent.Transform.Forward.X, 4);
    }
}
