/*
 * Walks the Sniper assemblies from the content's own downwards, gathers the concrete component
 * types and lists those for which CopyRules reports a problem.
 */
using System.Reflection;
using Sniper.Content;
using Sniper.Engine.Core;

namespace Sniper.Content.Tests.Copies;

public class ComponentCopyTests
{
    /// <summary>The content's assembly and every Sniper assembly beneath it.</summary>
    private static IEnumerable<Assembly> Assemblies()
    {
        var found = new Dictionary<string, Assembly>();
        var next = new Queue<Assembly>([typeof(SniperGame).Assembly]);
        while (next.TryDequeue(out var assembly))
        {
            // A name already found is skipped, so an assembly referenced by several others is read
            // and followed once.
            if (!found.TryAdd(assembly.GetName().Name!, assembly)) continue;
            foreach (var name in assembly.GetReferencedAssemblies().Where(n => n.Name!.StartsWith("Sniper.", StringComparison.Ordinal)))
                next.Enqueue(Assembly.Load(name));
        }
        return found.Values;
    }

    [Fact]
    public void EveryComponentCanBeCopiedOrIsMarkedAsNeverCopied()
    {
        var components = Assemblies().SelectMany(a => a.GetTypes())
            .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && t != typeof(Component)).ToList();
        // Guards against a search that finds next to nothing and would then pass without checking
        // anything.
        Assert.True(components.Count > 50, $"only {components.Count} component types found");
        // The mark counts only on the type itself, so a subclass of a marked component is still
        // checked. OfType drops the null results, leaving the problems.
        var problems = components
            .Where(t => !t.IsDefined(typeof(NeverCopiedAttribute), inherit: false))
            .Select(CopyRules.Problem).OfType<string>().ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
