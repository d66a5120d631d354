using Sniper.Engine.Scenes;

namespace Sniper.Content.Maps;

/// <summary>Builds a map's town under a "Town" object, sets its light, and lays the walkable area over it.</summary>
internal static class TownBuilder
{
    public const string RootName = "Town";

    public static bool HasTown(int map) => map >= 0 && map < TownLayout.Towns.Count;

    public static void Build(Scene scene, int map, PlayerViews views)
    {
        var layout = TownLayout.Towns[map];
        layout.Light(scene.World.Render);
        var town = scene.CreateObject(RootName);
        layout.Build(town, views);
        scene.World.Navigation.Build(layout.Navigation);
    }
}
