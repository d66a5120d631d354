using System.Numerics;
using Sniper.Content;
using Sniper.Content.Levels;
using Sniper.Game.Campaign;

namespace Sniper.Bench;

/// <summary>
/// The first level of Downtown played headless with 100, 300 and 1,000 zombies (AI, animation and physics),
/// one line each (<see cref="LevelRun"/>). Run: <c>dotnet run -c Release --project bench/Sniper.Bench -- zombies</c>.
/// </summary>
public static class ZombieBench
{
    public static readonly int[] Counts = [100, 300, 1_000];
    private const float Spread = 12f;

    public static void Run(IEnumerable<int> counts)
    {
        foreach (int count in counts) Console.WriteLine($"zombies {count}: {LevelRun.Warm(() => Measure(count))}");
    }

    public static string Measure(int count)
    {
        var game = new SniperGame();
        Crowd(game.Data.Maps.maps[0].mapLevels[0], count);
        return LevelRun.Measure(game, 0, 0);
    }

    /// <summary>Replaces the level's zombies with <paramref name="count"/> of them scattered around where the data puts them.</summary>
    private static void Crowd(Level level, int count)
    {
        var actors = level.Layout.Actors;
        var zombies = actors.Where(a => a.Kind == ActorKind.Zombie).ToList();
        var random = new Random(7);
        var crowd = actors.Where(a => a.Kind != ActorKind.Zombie).ToList();
        for (int i = 0; i < count; i++)
        {
            var near = zombies[i % zombies.Count];
            float angle = random.NextSingle() * MathF.Tau, distance = Spread * MathF.Sqrt(random.NextSingle());
            crowd.Add(near with { Position = near.Position + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance });
        }
        var layout = new LevelLayout { Spawn = level.Layout.Spawn, Actors = crowd };
        level.requiredZombies = count + 1;
        level.LevelObject = LevelContent.For(layout, level.levelTitle);
    }
}
