using Sniper.Game.Campaign;

namespace Sniper.Game.Level;

/// <summary>Who is in a level, by role: the enemies (of which the special targets) and the people to mind.</summary>
public readonly record struct LevelCast(int Enemies, int HostageTakers, int Cars, int Bombers, int Civilians, int Criminals)
{
    /// <summary>The enemies that are neither hostage-takers, cars nor bombers.</summary>
    public int Zombies => Math.Max(0, Enemies - HostageTakers - Cars - Bombers);

    public static LevelCast Of(LevelLayout layout)
    {
        int Count(ActorKind kind) => layout.Actors.Count(a => a.Kind == kind);
        return new(layout.Enemies, Count(ActorKind.Hostage), Count(ActorKind.Car), Count(ActorKind.Bomber),
            Count(ActorKind.Civilian), Count(ActorKind.Criminal));
    }
}
