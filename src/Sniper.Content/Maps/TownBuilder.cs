using Sniper.Engine.Scenes;

namespace Sniper.Content.Maps;

/// <summary>Builds a map's town under a "Town" object from its plan, sets its light, and lays the walkable area over it.</summary>
internal static class TownBuilder
{
    public const string RootName = "Town";

    public static void Build(Scene scene, TownPlan plan, PlayerViews views)
    {
        plan.Light.Apply(scene.World.Render);
        var town = scene.CreateObject(RootName);
        var eyes = views.Eyes;
        foreach (var group in plan.Groups)
        {
            var site = new TownSite(town.CreateChild(group.Name), new Random(group.Seed), eyes);
            foreach (var piece in group.Pieces) piece(site);
        }
        scene.World.Navigation.Build(plan.Walkable);
    }
}
