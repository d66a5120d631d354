/*
 * Checks which component state Instantiate refuses to copy and what the exception says about it.
 * The small component types hold one troublesome thing apiece, and the theory puts them in turn on
 * a child of an inactive template. Callback differs: the delegate it holds at that moment decides
 * whether it is refused. CopyRules.Problem gives the verdict on a type alone, with no world
 * needed.
 */
using Sniper.Engine.Core;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Core;

public class CopyRefusalTests
{
    private sealed class Seen : Component
    {
        public HashSet<int> Ids = [];
    }

    private sealed class Scores : Component
    {
        public Dictionary<string, int> ByName = [];
    }

    private sealed record Settings(float Speed);

    private sealed class Tuned : Component
    {
        public Settings Settings = new(1f);
    }

    private sealed class Counted : Component
    {
        /// <summary>
        /// A list is copied element by element, so the refusal here has to come from looking inside
        /// it at the element type.
        /// </summary>
        public List<HashSet<int>> Groups = [];
    }

    [NeverCopied]
    private sealed class Manager : Component;

    private sealed class Callback : Component
    {
        public Action? Run;
    }

    /// <summary>
    /// Pairs a component type with text the message must contain: "Type.Field (field type)" for a
    /// field, or a sentence for a marked type. Type names are the runtime's, so int appears as
    /// Int32.
    /// </summary>
    public static TheoryData<Type, string> Refused() => new()
    {
        { typeof(Seen), "Seen.Ids (HashSet<Int32>)" },
        { typeof(Scores), "Scores.ByName (Dictionary<String, Int32>)" },
        { typeof(Tuned), "Tuned.Settings (Settings)" },
        { typeof(Counted), "Counted.Groups (List<HashSet<Int32>>)" },
        { typeof(Manager), "Manager is never copied" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ATemplateHoldingWhatACopyWouldShareIsRefusedByName(Type kind, string named)
    {
        using var t = new TestWorld();
        var template = t.Create("Template");
        template.SetActive(false);
        template.CreateChild("Part").AddComponent(kind);

        var e = Assert.Throws<InvalidOperationException>(() => t.World.Instantiate(template));
        Assert.Contains("\"Template\"", e.Message);
        Assert.Contains("\"Part\"", e.Message);
        Assert.Contains(named, e.Message);
        Assert.Single(t.World.AllObjects(), o => o.Name == "Part"); // nothing of it was copied
    }

    [Fact]
    public void ALambdaThatCapturedStateIsRefusedAndAMethodOfAComponentIsRebound()
    {
        using var t = new TestWorld();
        var template = t.Create("Template");
        template.SetActive(false);
        var callback = template.AddComponent<Callback>();
        int calls = 0;
        // Capturing calls makes the delegate's target a closure object and not a component, so
        // there is no counterpart in the copy to bind it to.
        callback.Run = () => calls++;
        var e = Assert.Throws<InvalidOperationException>(() => t.World.Instantiate(template));
        Assert.Contains("Callback.Run", e.Message);

        // Added second to the same object, so in the copy's component list index 0 matches
        // callback and index 1 matches peer.
        var peer = template.AddComponent<Callback>();
        callback.Run = peer.StopAllRoutines;
        var copy = t.World.Instantiate(template);
        var copies = copy.GetComponents<Callback>().ToList();
        Assert.Same(copies[1], copies[0].Run!.Target);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void ComponentTypesAreCheckedOnceAndExplained()
    {
        // Null means the type itself may be copied, even though a particular Callback can still be
        // refused for the delegate in it.
        Assert.Null(CopyRules.Problem(typeof(Callback)));
        Assert.Contains("a copy would share it", CopyRules.Problem(typeof(Seen)));
        Assert.Throws<ArgumentException>(() => CopyRules.Problem(typeof(Settings)));
    }
}
