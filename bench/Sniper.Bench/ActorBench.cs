using Sniper.Content;
using Sniper.Game.Campaign;

namespace Sniper.Bench;

/// <summary>
/// For each kind of actor but the zombie (the zombie bench has those), the first level that has one, played
/// headless without the bot as <see cref="LevelRun"/> measures it: one line each, so an allocation an actor
/// makes every frame shows as B/frame on its line. Run: <c>dotnet run -c Release --project bench/Sniper.Bench -- actors</c>.
/// </summary>
public static class ActorBench
{
    private static readonly ActorKind[] Kinds = [ActorKind.Civilian, ActorKind.Criminal, ActorKind.Hostage, ActorKind.Car, ActorKind.Bomber];

    public static void Run()
    {
        var game = new SniperGame();
        var maps = game.Data.Maps.maps;
        foreach (var kind in Kinds)
        {
            var found = maps.SelectMany((m, mi) => m.mapLevels.Select((l, li) => (Map: m, MapIndex: mi, Level: l, LevelIndex: li)))
                .FirstOrDefault(x => x.Level.Layout.Actors.Any(a => a.Kind == kind));
            if (found.Map == null)
            {
                Console.WriteLine($"actors {kind}: no level has one");
                continue;
            }
            string where = $"{found.Map.mapTitle} level {found.LevelIndex + 1}";
            Console.WriteLine($"actors {kind} ({where}): {LevelRun.Warm(() => LevelRun.Measure(new SniperGame(), found.MapIndex, found.LevelIndex))}");
        }
    }
}
