using System.Globalization;
using Sniper.Content.Autoplay;
using Sniper.Content.Data;
using Sniper.Engine;
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Hosting;
using Sniper.Game.Campaign;
using Sniper.Game.Core;
using Sniper.Game.Platform;

namespace Sniper.Content.Maps;

/// <summary>
/// The game's own command-line options: a level and mission kind to open straight away (with --scene of a
/// map), the autoplay bot, the cross-promotion's descriptor address and the developer's keys.
/// </summary>
public sealed record StartOptions
{
    public const string Usage = """
        Game options:
          --level N             with --scene of a map: play level N of that map (counted from 0)
          --mission KIND        with --level: campaign, trial, extra or super
          --autoplay [human]    a bot skips the intro, aims at the nearest enemy's head and fires;
                                with human: it watches the intro and aims and fires as a person would
          --autoplay-delay S    the bot starts S seconds after the intro
          --promo-url URL       download the cross-promotion's descriptor from URL (http or https)
          --quit-at-result      quit once the level's result panel is up (for tests and benchmarks)
          --dev                 developer keys: O kills the level's targets, P empties the energy bars,
                                N puts the next weapon in the hands
        """;

    private static readonly Dictionary<string, SelectedLevelType> Missions = new(StringComparer.Ordinal)
    {
        ["campaign"] = SelectedLevelType.Compaign,
        ["trial"] = SelectedLevelType.WeaponTrail,
        ["extra"] = SelectedLevelType.ExtraMission,
        ["super"] = SelectedLevelType.SuperZombie,
    };

    public int? Level { get; init; }
    public SelectedLevelType? Mission { get; init; }
    public AutoplayBot Autoplay { get; init; }

    /// <summary>Seconds after the intro before the bot starts.</summary>
    public float AutoplayDelay { get; init; }

    /// <summary>The run ends once a level's result panel is up.</summary>
    public bool QuitAtResult { get; init; }

    /// <summary>The developer's keys (<c>zzzTest</c>) are on; never in a player's game.</summary>
    public bool Dev { get; init; }

    /// <summary>The cross-promotion's descriptor address for this run, in place of the product setting.</summary>
    public string? PromoUrl { get; init; }

    /// <summary>True when a level or a mission kind is asked for.</summary>
    public bool ChoosesLevel => Level != null || Mission != null;

    /// <exception cref="UsageException">An option is unknown or malformed.</exception>
    public static StartOptions Parse(IReadOnlyList<string> args)
    {
        var o = new StartOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new UsageException($"{a} needs a value.");
            switch (a)
            {
                case "--level":
                    string level = Value();
                    o = o with
                    {
                        Level = int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out int n)
                            ? n : throw new UsageException($"--level takes a level number (0 or more), not \"{OneLine.Quote(level)}\"."),
                    };
                    break;
                case "--mission":
                    string mission = Value();
                    o = o with
                    {
                        Mission = Missions.TryGetValue(mission, out var kind)
                            ? kind : throw new UsageException($"Unknown mission \"{OneLine.Quote(mission)}\": expected one of {string.Join(", ", Missions.Keys)}."),
                    };
                    break;
                case "--autoplay":
                    bool human = i + 1 < args.Count && args[i + 1] == "human";
                    if (human) i++;
                    o = o with { Autoplay = human ? AutoplayBot.Human : AutoplayBot.Perfect };
                    break;
                case "--autoplay-delay":
                    string delay = Value();
                    o = o with
                    {
                        AutoplayDelay = float.TryParse(delay, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float seconds) && float.IsFinite(seconds)
                            ? seconds : throw new UsageException($"--autoplay-delay takes seconds (0 or more), not \"{OneLine.Quote(delay)}\"."),
                    };
                    break;
                case "--dev": o = o with { Dev = true }; break;
                case "--quit-at-result": o = o with { QuitAtResult = true }; break;
                case "--promo-url":
                    string url = Value();
                    o = o with
                    {
                        PromoUrl = StoreLinks.IsWebAddress(url) ? url : throw new UsageException($"--promo-url takes an http or https address, not \"{OneLine.Quote(url)}\"."),
                    };
                    break;
                default: throw new UsageException($"Unknown option {OneLine.Quote(a)}.");
            }
        }
        return o;
    }

    /// <summary>The map and level chosen with --scene and --level.</summary>
    /// <exception cref="UsageException">The scene is not a map's, or the level is not one of the map's.</exception>
    public (int Map, int Level) MapAndLevel(GameData data, int? scene)
    {
        if (!ChoosesLevel) return (0, 0);
        int maps = data.Maps.maps.Count;
        int map = (scene ?? -1) - MapScene.SceneOf(0);
        if (map < 0 || map >= maps)
            throw new UsageException($"--level and --mission open a map: give --scene {MapScene.SceneOf(0)} to {MapScene.SceneOf(maps - 1)}.");
        int levels = data.Maps.maps[map].mapLevels.Count;
        int level = Level ?? 0;
        if (level >= levels)
            throw new UsageException($"--level {level} is out of range: map {map} has {levels} level{(levels == 1 ? "" : "s")} (0 to {levels - 1}).");
        return (map, level);
    }

    /// <summary>
    /// Writes the chosen map, level and mission kind into the save state, as the mission-selection screen
    /// does, so that the map scene opens on that level; the map is opened up to that level, as for a player
    /// who has reached it (its required kills are then the level's own). Nothing is written when no level is chosen.
    /// </summary>
    /// <exception cref="UsageException">The scene is not a map's, or the level is not one of the map's.</exception>
    public void Choose(World world, GameData data, int? scene)
    {
        if (!ChoosesLevel) return;
        var (map, level) = MapAndLevel(data, scene);

        var holder = world.CreateObject("StartChoice");
        var saves = holder.AddComponent<SaveManager>();
        var state = saves.state;
        var mission = Mission ?? SelectedLevelType.Compaign;
        state.selectedMap = map;
        state.selectLevel = level;
        state.isCompainMissionSelected = mission == SelectedLevelType.Compaign;
        state.isTrailMissionSelected = mission == SelectedLevelType.WeaponTrail;
        state.isExtraMissionSelected = mission == SelectedLevelType.ExtraMission;
        state.isSuperZombieMissionSelected = mission == SelectedLevelType.SuperZombie;
        if (saves.GetUnlockedMapCurrentLevel(map) < level) saves.UnlockedMapLevel(map, level);
        saves.Save();
        world.Destroy(holder);
    }
}
