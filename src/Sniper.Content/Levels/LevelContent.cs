using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Content.Maps;
using Sniper.Game.Campaign;

namespace Sniper.Content.Levels;

/// <summary>
/// Builds a level's actors from its layout, each kind by its entry in <see cref="ActorKinds"/>: the victim
/// kinds first, then the others in the order of the data. Nothing is copied: each call builds anew.
/// </summary>
public static class LevelContent
{
    /// <summary>The builder a level's <see cref="Level.LevelObject"/> holds; a level with a light of its own puts it in place of the town's.</summary>
    public static LevelBuilder For(LevelLayout layout, string name, TownLight? light = null) => world =>
    {
        light?.Apply(world.Render);
        return Build(world, layout, name);
    };

    public static SceneObject Build(World world, LevelLayout layout, string name)
    {
        var root = world.CreateObject(name);
        root.SetActive(false);
        root.AddComponent<LevelBehavior>();
        var site = new LevelSite(root);
        foreach (var actor in layout.Actors)
            if (ActorKinds.Of(actor.Kind) is { Victim: true } entry) site.AddVictim(entry.Build(site, actor));
        foreach (var actor in layout.Actors)
            if (ActorKinds.Of(actor.Kind) is { Victim: false } entry) entry.Build(site, actor);
        root.SetActive(true);
        return root;
    }
}
