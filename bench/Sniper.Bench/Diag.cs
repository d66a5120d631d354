/*
 * Prints how many components a running world keeps in four of its lists, and how many of those are
 * active, for the first level crowded with 1,000 zombies. It reaches private members of
 * ZombieBench and World by name, so renaming one compiles but fails here at run time.
 */
using System.Reflection;
using Sniper.Content;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Hosting;
using Sniper.Engine.Testing;
using Sniper.Content.Maps;
using Sniper.Game.Level;
namespace Sniper.Bench;
public static class Diag
{
    public static void Run()
    {
        var game = new SniperGame();
        // Comes before the scene loads because it replaces the actors in this game's level data,
        // which the scenes are then made from.
        typeof(ZombieBench).GetMethod("Crowd", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, [game.Data.Maps.maps[0].mapLevels[0], 1000]);
        using var test = new TestWorld(1, game.CreateScenes());
        var world = test.World;
        game.Boot(world, HostOptions.Parse(["--scene", "2", "--level", "0", "--mission", "campaign"]));
        world.LoadScene(2);
        test.Step();
        world.FindFirst<GameManager>()!.SkipCenimatic();
        test.Step(120);
        foreach (var name in new[] { "components", "frameComponents", "afterFrameComponents", "physicsComponents" })
        {
            var list = (List<Component>)typeof(World).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(world)!;
            Console.WriteLine($"{name}: {list.Count}, running {list.Count(c => c.IsActiveAndEnabled)}");
            // This list gets totals only; the others also list their 15 commonest types.
            if (name == "components") continue;
            foreach (var g in list.GroupBy(c => c.GetType().Name).OrderByDescending(g => g.Count()).Take(15))
                Console.WriteLine($"   {g.Key}: {g.Count()} running {g.Count(c => c.IsActiveAndEnabled)}");
        }
    }
}
