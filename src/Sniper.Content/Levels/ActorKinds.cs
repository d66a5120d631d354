using Sniper.Content.Actors;
using Sniper.Content.Characters;
using Sniper.Game.Campaign;

namespace Sniper.Content.Levels;

/// <summary>
/// Every actor kind a level can place, by its name in maps.json. A new kind is one entry here (and its
/// member of <see cref="ActorKind"/>): the data reader and the level builder both read this table.
/// </summary>
public static class ActorKinds
{
    public static readonly IReadOnlyList<ActorKindEntry> All =
    [
        new(ActorKind.Zombie, "zombie", ActorFields.Speed | ActorFields.Health | ActorFields.Delay,
            (site, p) => CharacterBuilder.Build(site.Root, p, site.NearestVictim(p.Position)?.Transform), Enemy: true),
        new(ActorKind.Civilian, "civilian", ActorFields.Route | ActorFields.Speed | ActorFields.Health,
            (site, p) => CharacterBuilder.Build(site.Root, p), Victim: true),
        new(ActorKind.Criminal, "criminal", ActorFields.Health, (site, p) => CharacterBuilder.Build(site.Root, p)),
        new(ActorKind.Bomber, "bomber", ActorFields.RouteRequired | ActorFields.Speed | ActorFields.Health | ActorFields.Delay,
            BomberParts.Build, Enemy: true),
        new(ActorKind.Car, "car", ActorFields.RouteRequired | ActorFields.Speed | ActorFields.Health | ActorFields.Delay,
            CarParts.Build, Enemy: true),
        new(ActorKind.Hostage, "hostage", ActorFields.Health | ActorFields.Delay,
            HostageParts.Build, Enemy: true),
        new(ActorKind.Chest, "chest", ActorFields.None, ChestParts.Build),
        new(ActorKind.Waves, "waves", ActorFields.Route | ActorFields.Speed | ActorFields.Health | ActorFields.Delay | ActorFields.Waves,
            ZombieKinds.Waves, Enemy: true),
        new(ActorKind.SuperZombie, "superZombie", ActorFields.Speed | ActorFields.Health, ZombieKinds.Super, Enemy: true),
    ];

    private static readonly Dictionary<string, ActorKindEntry> ByName = All.ToDictionary(e => e.Name, StringComparer.Ordinal);
    private static readonly Dictionary<ActorKind, ActorKindEntry> ByKind = All.ToDictionary(e => e.Kind);

    public static IEnumerable<string> Names => ByName.Keys;

    public static ActorKindEntry? Named(string name) => ByName.GetValueOrDefault(name);

    /// <exception cref="KeyNotFoundException">The kind has no entry.</exception>
    public static ActorKindEntry Of(ActorKind kind) => ByKind[kind];
}
