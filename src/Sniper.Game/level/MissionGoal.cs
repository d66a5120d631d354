using System.Globalization;
using Sniper.Game.Campaign;

namespace Sniper.Game.Level;

/// <summary>
/// What a level asks of the player, in words: the orders on its objective card and on the mission screen,
/// and the short objective line of the HUD. <paramref name="KillsToWin"/> is the count the level's
/// completion rule uses; every text here shows that count and no other.
/// </summary>
public sealed record MissionGoal(LevelCast Cast, int KillsToWin, SelectedLevelType Kind = SelectedLevelType.Compaign, int Waves = 0)
{
    /// <summary>The goal of a level as its data describes it, for the screens outside the level.</summary>
    public static MissionGoal Of(Campaign.Level level)
    {
        var cast = LevelCast.Of(level.Layout);
        return new(cast, KillsFor(level.requiredZombies, cast.Enemies));
    }

    /// <summary>
    /// The kills that win a level: its required count, or every enemy when there are fewer; with no enemy at
    /// all the first reported kill wins.
    /// </summary>
    public static int KillsFor(int required, int enemies) => Math.Max(1, Math.Min(required, enemies));

    private bool OnlyZombies => Cast.Zombies == Cast.Enemies;

    /// <summary>The mission kind's name on the card; the campaign has none.</summary>
    public string KindName => Kind switch
    {
        SelectedLevelType.WeaponTrail => "WEAPON TRIAL",
        SelectedLevelType.ExtraMission => "EXTRA MISSION",
        SelectedLevelType.SuperZombie => "SUPER ZOMBIE",
        _ => "",
    };

    /// <summary>What to do, one sentence a line: the special targets first, then the kills, then whom to mind.</summary>
    public IReadOnlyList<string> Orders()
    {
        var orders = new List<string>();
        if (Kind == SelectedLevelType.WeaponTrail) orders.Add("You carry a random sniper rifle instead of your own.");
        if (Cast.HostageTakers > 0)
            orders.Add(Cast.HostageTakers == 1
                ? "Shoot the gunman in the head before his countdown runs out."
                : $"Shoot the {Whole(Cast.HostageTakers)} gunmen in the head before their countdowns run out.");
        if (Cast.Cars > 0)
            orders.Add(Cast.Cars == 1
                ? "Stop the getaway car before it gets away: one hit brakes it."
                : $"Stop the {Whole(Cast.Cars)} getaway cars before they get away: one hit brakes each.");
        if (Cast.Bombers > 0)
            orders.Add(Cast.Bombers == 1
                ? "Drop the bomber before he reaches his target."
                : $"Drop the {Whole(Cast.Bombers)} bombers before they reach their targets.");
        if (Waves > 0) orders.Add($"Hold out through {Count(Waves, "wave", "waves")}.");
        if (Cast.Enemies > 0 || Waves == 0) orders.Add(KillOrder());
        if (Cast.Civilians > 0)
            orders.Add(Cast.Civilians == 1 ? "Keep the civilian alive." : $"Keep the {Whole(Cast.Civilians)} civilians alive.");
        if (Cast.Criminals > 0)
            orders.Add(Cast.Criminals == 1 ? "An armed criminal shoots back: take cover between shots." : "Armed criminals shoot back: take cover between shots.");
        return orders;
    }

    /// <summary>The HUD's short line: the kills toward the goal (or the wave) and the special targets still open.</summary>
    public string Line(MissionProgress progress)
    {
        var parts = new List<string>();
        if (Waves > 0) parts.Add($"Wave {Whole(Math.Clamp(progress.Wave, 1, Waves))}/{Whole(Waves)}");
        if (Cast.Enemies > 0 || Waves == 0)
            parts.Add($"{(OnlyZombies ? "Zombies" : "Kills")} {Whole(Math.Min(progress.Kills, KillsToWin))}/{Whole(KillsToWin)}");
        if (progress.HostagesHeld > 0) parts.Add(progress.HostagesHeld == 1 ? "Save the hostage" : $"Save {Whole(progress.HostagesHeld)} hostages");
        if (progress.CarsRunning > 0) parts.Add(progress.CarsRunning == 1 ? "Stop the car" : $"Stop {Whole(progress.CarsRunning)} cars");
        if (progress.BombersLeft > 0) parts.Add(progress.BombersLeft == 1 ? "Drop the bomber" : $"Drop {Whole(progress.BombersLeft)} bombers");
        return string.Join("  ·  ", parts);
    }

    /// <summary>The order that gives the kills that win the level, such as "Drop 3 zombies."</summary>
    public string KillOrder()
    {
        if (OnlyZombies) return $"Drop {Count(KillsToWin, "zombie", "zombies")}.";
        var counted = new List<string>();
        if (Cast.Zombies > 0) counted.Add("zombies");
        if (Cast.HostageTakers > 0) counted.Add(Cast.HostageTakers == 1 ? "gunman" : "gunmen");
        if (Cast.Cars > 0) counted.Add(Cast.Cars == 1 ? "car" : "cars");
        if (Cast.Bombers > 0) counted.Add(Cast.Bombers == 1 ? "bomber" : "bombers");
        string kills = "Make " + Count(KillsToWin, "kill", "kills");
        return counted.Count > 1 ? $"{kills}: {List(counted)} count." : kills + ".";
    }

    private static string List(List<string> items) => string.Join(", ", items.Take(items.Count - 1)) + " and " + items[^1];

    private static string Count(int n, string one, string many) => Whole(n) + " " + (n == 1 ? one : many);

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);
}
