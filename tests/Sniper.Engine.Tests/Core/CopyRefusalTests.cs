using Sniper.Engine.Core;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Core;

public class CopyRefusalTests
{
    private sealed class Seen : Component
    {
        public HashSet<int> ids = [];
    }

    private sealed class Scores : Component
    {
        public Dictionary<string, int> byName = [];
    }

    private sealed record Settings(float Speed);

    private sealed class Tuned : Component
    {
        public Settings settings = new(1f);
    }

    private sealed class Counted : Component
    {
        public List<HashSet<int>> groups = [];
    }

    [NeverCopied]
    private sealed class Manager : Component;

    private sealed class Callback : Component
    {
        public Action? callback;
    }

    public static TheoryData<Type, string> Refused() => new()
    {
        { typeof(Seen), "Seen.ids (HashSet<Int32>)" },
        { typeof(Scores), "Scores.byName (Dictionary<String, Int32>)" },
        { typeof(Tuned), "Tuned.settings (Settings)" },
        { typeof(Counted), "Counted.groups (List<HashSet<Int32>>)" },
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
        callback.callback = () => calls++;
        var e = Assert.Throws<InvalidOperationException>(() => t.World.Instantiate(template));
        Assert.Contains("Callback.callback", e.Message);

        var peer = template.AddComponent<Callback>();
        callback.callback = peer.StopAllRoutines;
        var copy = t.World.Instantiate(template);
        var copies = copy.GetComponents<Callback>().ToList();
        Assert.Same(copies[1], copies[0].callback!.Target);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void ComponentTypesAreCheckedOnceAndExplained()
    {
        Assert.Null(CopyRules.Problem(typeof(Callback)));
        Assert.Contains("a copy would share it", CopyRules.Problem(typeof(Seen)));
        Assert.Throws<ArgumentException>(() => CopyRules.Problem(typeof(Settings)));
    }
}
