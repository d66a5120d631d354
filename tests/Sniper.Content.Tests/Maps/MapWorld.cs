using System.Numerics;
using Sniper.Content;
using Sniper.Content.Maps;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Hosting;
using Sniper.Engine.Physics;
using Sniper.Engine.Testing;
using Sniper.Game.Campaign;
using Sniper.Kit;

namespace Sniper.Content.Tests.Maps;

/// <summary>
/// A map's scene opened on one of its levels the way the game opens it from the command line, with its
/// first frame run: the level controller has placed the level's copy and the player.
/// </summary>
internal sealed class MapWorld : IDisposable
{
    /// <param name="furthest">When set, the map is open up to this level instead of the one played, as for a replay.</param>
    /// <param name="mission">The mission kind played, as the command line names it.</param>
    public MapWorld(int map, int level, int? furthest = null, string mission = "campaign")
    {
        MapNumber = map;
        Game = new SniperGame();
        T = new TestWorld(1, Game.CreateScenes());
        int scene = MapScene.SceneOf(map);
        Game.Boot(World, HostOptions.Parse(["--scene", Text(scene), "--level", Text(level), "--mission", mission]));
        if (furthest is { } open) World.Preferences.SetInt(Text(map), open);
        World.LoadScene(scene);
        T.Step();
    }

    public int MapNumber { get; }

    public SniperGame Game { get; }
    public TestWorld T { get; }
    public World World => T.World;
    public Map Map => Game.Data.Maps.maps[MapNumber];
    public SceneObject Town => World.FindByName("Town")!;

    public KitPlayer Player => World.FindFirst<KitPlayer>()!;

    /// <summary>Where the player's eyes are at a spawn.</summary>
    public Vector3 EyeAt(SpawnPose spawn) => spawn.Position + new Vector3(0f, Player.View!.Transform.LocalPosition.Y, 0f);

    public bool IsTown(Collider c)
    {
        for (var o = c.SceneObject; o != null; o = o.Parent)
            if (o.Name == "Town" && o.Parent == null) return true;
        return false;
    }

    /// <summary>The first collider of the town on the segment, if any.</summary>
    public Collider? TownBetween(Vector3 a, Vector3 b) =>
        World.Physics.Linecast(a, b, out var hit, filter: IsTown) ? hit.Collider : null;

    public void Dispose() => T.Dispose();

    private static string Text(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
