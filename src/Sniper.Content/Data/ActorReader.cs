using Sniper.Game.Campaign;

namespace Sniper.Content.Data;

/// <summary>Reads one entry of a level's "actors" list; each kind accepts only the fields it uses.</summary>
internal static class ActorReader
{
    [Flags]
    private enum Extra { None = 0, Route = 1, RouteRequired = 2, Speed = 4, Health = 8, Delay = 16 }

    private static readonly Dictionary<string, (ActorKind Kind, Extra Fields)> Kinds = new(StringComparer.Ordinal)
    {
        ["zombie"] = (ActorKind.Zombie, Extra.Speed | Extra.Health),
        ["civilian"] = (ActorKind.Civilian, Extra.Route | Extra.Speed | Extra.Health),
        ["criminal"] = (ActorKind.Criminal, Extra.Health),
        ["bomber"] = (ActorKind.Bomber, Extra.RouteRequired | Extra.Speed | Extra.Health | Extra.Delay),
        ["car"] = (ActorKind.Car, Extra.RouteRequired | Extra.Speed | Extra.Health),
        ["hostage"] = (ActorKind.Hostage, Extra.Health | Extra.Delay),
    };

    public static ActorPlacement Read(DataObject o)
    {
        string name = o.Text("kind");
        if (!Kinds.TryGetValue(name, out var entry))
            throw o.Problem("kind", $"unknown actor kind \"{name}\" (expected one of {string.Join(", ", Kinds.Keys)})");
        var (kind, extra) = entry;

        var route = extra.HasFlag(Extra.Route) || extra.HasFlag(Extra.RouteRequired) ? o.Vectors("route") : [];
        if (extra.HasFlag(Extra.RouteRequired) && route.Count == 0)
            throw o.Problem("route", $"a {name} needs a route of at least one point");

        return new ActorPlacement(kind, o.Vector("position"), o.Float("yaw", 0f))
        {
            Route = route,
            Speed = extra.HasFlag(Extra.Speed) ? o.OptionalFloat("speed", min: 0.1f, max: 50f) : null,
            Health = extra.HasFlag(Extra.Health) ? o.OptionalFloat("health", min: 1f) : null,
            Delay = extra.HasFlag(Extra.Delay) ? o.OptionalFloat("delay", min: 0f) : null,
        };
    }
}
