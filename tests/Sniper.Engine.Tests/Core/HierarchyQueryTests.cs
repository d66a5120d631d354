/*
 * Checks the order and the filtering of searches by tag, name and component type, over the whole
 * world and below one object. The constructor builds one fixed tree, and the tests only query it.
 * Searches that can fill a caller's list are given one that already holds an entry, so that stale
 * contents would show up in the comparison.
 */
using Sniper.Engine.Core;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Core;

/// <summary>The searches over objects and components, and their forms that fill a caller's list.</summary>
public sealed class HierarchyQueryTests : IDisposable
{
    private sealed class Marker : Component;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this world and its tree are
    /// not shared between cases.
    /// </summary>
    private readonly TestWorld t = new();
    private readonly SceneObject root;

    // Root
    //   Arm            (tagged)
    //     Hand         (tagged, marker)
    //   Leg            (marker)
    //   Off, inactive  (tagged)
    //     Hidden       (tagged, marker)
    // Second           (tagged)
    // Kept, kept alive (tagged)
    public HierarchyQueryTests()
    {
        root = t.Create("Root");
        var arm = Tagged(root.CreateChild("Arm"));
        Tagged(arm.CreateChild("Hand")).AddComponent<Marker>();
        root.CreateChild("Leg").AddComponent<Marker>();
        var off = Tagged(root.CreateChild("Off"));
        Tagged(off.CreateChild("Hidden")).AddComponent<Marker>();
        // Only Off itself is switched off. Hidden stays active on its own account and is inactive
        // through its parent, which is the case the searches have to recognise.
        off.SetActive(false);
        Tagged(t.Create("Second"));
        t.World.KeepAlive(Tagged(t.Create("Kept")));
    }

    public void Dispose() => t.Dispose();

    private static SceneObject Tagged(SceneObject o)
    {
        o.Tag = "Zombie";
        return o;
    }

    /// <summary>
    /// Makes a list with one leftover entry. A search that appended to it instead of replacing its
    /// contents would return one item too many.
    /// </summary>
    private static List<T> Stale<T>(T item) => [item];

    [Fact]
    public void TagAndNameSearchesGoDepthFirstThroughTheSceneThenTheKeptObjects()
    {
        string[] expected = ["Arm", "Hand", "Second", "Kept"];
        Assert.Equal(expected, t.World.FindAllWithTag("Zombie").Select(o => o.Name));
        var filled = Stale(root);
        t.World.FindAllWithTag("Zombie", filled);
        Assert.Equal(expected, filled.Select(o => o.Name));

        Assert.Equal("Arm", t.World.FindWithTag("Zombie")?.Name);
        Assert.Equal("Hand", t.World.FindByName("Hand")?.Name);
        Assert.Equal("Kept", t.World.FindByName("Kept")?.Name);
        Assert.Null(t.World.FindByName("Hidden"));
        Assert.Null(t.World.FindWithTag("Nobody"));
    }

    [Theory]
    [InlineData(false, new[] { "Hand", "Leg" })]
    [InlineData(true, new[] { "Hand", "Leg", "Hidden" })]
    public void ComponentsBelowAnObjectComeDepthFirst(bool includeInactive, string[] owners)
    {
        // Arm has no marker, so Hand comes first from one level down, then Leg. Hidden comes last,
        // since Off was added after both.
        Assert.Equal(owners, root.GetComponentsInChildren<Marker>(includeInactive).Select(m => m.SceneObject.Name));
        var filled = Stale(new Marker());
        root.GetComponentsInChildren(filled, includeInactive);
        Assert.Equal(owners, filled.Select(m => m.SceneObject.Name));
        Assert.Equal("Hand", root.GetComponentInChildren<Marker>(includeInactive)?.SceneObject.Name);
    }

    [Fact]
    public void AnInactiveObjectFindsItsComponentsOnlyWhenAskedForInactiveOnes()
    {
        var off = root.Find("Off")!;
        // The search starts at an object that is itself inactive, so the default form finds
        // nothing, even though the caller named that object directly.
        Assert.Null(off.GetComponentInChildren<Marker>());
        Assert.Empty(off.GetComponentsInChildren<Marker>());
        Assert.Equal("Hidden", off.GetComponentInChildren<Marker>(includeInactive: true)?.SceneObject.Name);
    }

    [Fact]
    public void FindAllFillsTheListWithWhatItWouldReturn()
    {
        var filled = Stale(new Marker());
        t.World.FindAll(filled);
        Assert.Equal(t.World.FindAll<Marker>(), filled);
        Assert.Equal(["Hand", "Leg"], filled.Select(m => m.SceneObject.Name));
        // The same list goes in with two entries and must come out with three, not five.
        t.World.FindAll(filled, includeInactive: true);
        Assert.Equal(["Hand", "Leg", "Hidden"], filled.Select(m => m.SceneObject.Name));
    }
}
