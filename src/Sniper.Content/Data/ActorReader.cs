/*
 * Turns one data object into an ActorPlacement. The kind is looked up first, because its flags
 * decide which further fields are read; an unknown kind or a missing required route raises a
 * problem tied to the field.
 */
using Sniper.Content.Levels;
using Sniper.Game.Campaign;
using Sniper.Engine.Diagnostics;

namespace Sniper.Content.Data;

/// <summary>Reads one entry of a level's "actors" list; each kind accepts only the fields its entry in <see cref="ActorKinds"/> lists.</summary>
internal static class ActorReader
{
    /// <summary>The most characters one wave may bring.</summary>
    public const int MaxWave = 30;

    public static ActorPlacement Read(DataObject o)
    {
        string name = o.Text("kind");
        var entry = ActorKinds.Named(name)
            ?? throw o.Problem("kind", $"unknown actor kind \"{OneLine.Quote(name)}\" (expected one of {string.Join(", ", ActorKinds.Names)})");
        var extra = entry.Fields;

        // Either flag allows a route; a kind with neither gets an empty one.
        var route = extra.HasFlag(ActorFields.Route) || extra.HasFlag(ActorFields.RouteRequired) ? o.Vectors("route") : [];
        if (extra.HasFlag(ActorFields.RouteRequired) && route.Count == 0)
            throw o.Problem("route", $"a {name} needs a route of at least one point");

        // Null means not given or not read for this kind, and builders such as CriminalParts then
        // keep the component's default. Waves use an empty list instead.
        return new ActorPlacement(entry.Kind, o.Vector("position"), o.Float("yaw", 0f))
        {
            Route = route,
            Speed = extra.HasFlag(ActorFields.Speed) ? o.OptionalFloat("speed", min: 0.1f, max: 50f) : null,
            Health = extra.HasFlag(ActorFields.Health) ? o.OptionalFloat("health", min: 1f) : null,
            Delay = extra.HasFlag(ActorFields.Delay) ? o.OptionalFloat("delay", min: 0f) : null,
            Waves = extra.HasFlag(ActorFields.Waves) ? o.WholeNumbers("waves", min: 1, max: MaxWave) : [],
        };
    }
}
