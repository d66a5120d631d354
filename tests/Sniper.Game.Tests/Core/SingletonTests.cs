/*
 * Checks how the two singleton bases find, create, replace and forget their instance as scenes and
 * worlds change. Reading Instance first looks for a live component in the current world and
 * creates one if there is none, so the tests alternate scene loads or destruction with reads and
 * compare references.
 */
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;
using Sniper.Game.Core;

namespace Sniper.Game.Tests.Core;

public class SingletonTests
{
    public sealed class Scoped : Singleton<Scoped>;

    public sealed class LongLived : GenericSingleton<LongLived>;

    /// <summary>
    /// The builders are empty because the tests need just the scene change, which destroys objects
    /// that are not kept alive.
    /// </summary>
    private static SceneList Scenes() => new SceneList().Add(0, "A", _ => { }).Add(1, "B", _ => { });

    [Fact]
    public void SingletonFindsTheScenesComponentOrCreatesAnObjectNamedAfterTheKind()
    {
        using var t = new TestWorld(scenes: Scenes());
        t.World.LoadScene(0);
        var placed = t.Add<Scoped>("Placed");
        Assert.Same(placed, Scoped.Instance);

        t.World.LoadScene(1);
        Assert.True(placed.IsDestroyed);
        // The instance found earlier is now destroyed, so a remembered reference to it must not be
        // returned.
        var created = Scoped.Instance;
        Assert.NotSame(placed, created);
        Assert.Equal("Scoped", created.SceneObject.Name);
        Assert.Same(created, Scoped.Instance);

        var replacement = t.Add<Scoped>("Replacement");
        Scoped.Instance = replacement;
        Assert.Same(replacement, Scoped.Instance);
    }

    [Fact]
    public void GenericSingletonReusesAnObjectOfItsNameParentsByNameAndForgetsAtQuit()
    {
        using var t = new TestWorld(scenes: Scenes());
        t.World.LoadScene(0);
        var holder = t.Create("LongLived");
        // The holder has the right name but no component yet, so the component is added to it
        // instead of to a new object.
        var instance = LongLived.Instance;
        Assert.Same(holder, instance.SceneObject);

        instance.SetParent("Managers");
        // An empty name changes nothing: the parent stays Managers, and just one log line is
        // expected.
        instance.SetParent("");
        var parent = Assert.Single(t.World.ActiveScene.Roots, r => r.Name == "Managers");
        Assert.Same(parent, instance.SceneObject.Parent);
        Assert.Equal(["Parent is Managers"], t.Log.Texts.Where(l => l.StartsWith("Parent")));
        t.World.KeepAlive(instance.SceneObject);

        t.World.LoadScene(1);
        Assert.Same(instance, LongLived.Instance);
        t.World.Quit();
        // The reference is cleared; the lookup then finds the live component again.
        Assert.Same(instance, LongLived.Instance);
        // Destroying the parent takes the instance with it, so the next read has to make a new
        // one.
        t.World.Destroy(parent);
        Assert.NotSame(instance, LongLived.Instance);
    }

    [Fact]
    public void EachWorldSeesOnlyItsOwnInstance()
    {
        using var first = new TestWorld();
        var a = Scoped.Instance;
        // The newer world becomes the current one, so the first instance must be read before this
        // line.
        using var second = new TestWorld();
        var b = Scoped.Instance;
        Assert.NotSame(a, b);
        Assert.Same(second.World, b.World);
    }
}
