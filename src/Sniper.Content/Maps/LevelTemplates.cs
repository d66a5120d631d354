/*
 * Fills in LevelObject and PlayerSpawnPosition on each of the map's levels. Build makes both under
 * one "Levels" holder, and Content creates the actors, civilians first so that zombies can be
 * given a target.
 */
using System.Numerics;
using Sniper.Content.Characters;
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Game.Campaign;

namespace Sniper.Content.Maps;

/// <summary>
/// Makes each level's two templates from its layout: the inactive content (its actors, at their places in
/// the town) and the spawn object whose pose the player takes. Zombies hunt the civilian nearest to them.
/// </summary>
internal static class LevelTemplates
{
    public static void Build(Scene scene, Map map)
    {
        var holder = scene.CreateObject("Levels");
        for (int i = 0; i < map.mapLevels.Count; i++)
        {
            var level = map.mapLevels[i];
            level.LevelObject = Content(holder, level.Layout, i);
            // A child of the holder, not of the inactive content, so the spawn object isn't
            // switched off with it.
            var spawn = holder.CreateChild($"Spawn {i}", level.Layout.Spawn.Position);
            spawn.Transform.Rotation = MathX.FromEuler(0f, level.Layout.Spawn.Yaw, 0f);
            level.PlayerSpawnPosition = spawn;
        }
    }

    private static SceneObject Content(SceneObject holder, LevelLayout layout, int number)
    {
        var content = holder.CreateChild($"Level {number}");
        content.SetActive(false);
        var civilians = new List<SceneObject>();
        // A separate first pass, because a zombie may be listed before the civilian nearest to it.
        foreach (var actor in layout.Actors.Where(a => a.Kind == ActorKind.Civilian))
            civilians.Add(CharacterBuilder.Build(content, actor));
        foreach (var actor in layout.Actors)
        {
            switch (actor.Kind)
            {
                case ActorKind.Civilian:
                    break;
                case ActorKind.Zombie:
                    // With no civilians MinBy returns null, so the zombie is built with a null
                    // target.
                    CharacterBuilder.Build(content, actor, NearestTo(actor, civilians)?.Transform);
                    break;
                case ActorKind.Criminal:
                    CharacterBuilder.Build(content, actor);
                    break;
                default:
                    ActorStandIns.Build(content, actor);
                    break;
            }
        }
        return content;
    }

    /// <summary>
    /// Squared distance gives the same order as distance without the root.
    /// </summary>
    private static SceneObject? NearestTo(ActorPlacement actor, List<SceneObject> candidates) =>
        candidates.MinBy(c => Vector3.DistanceSquared(c.Transform.Position, actor.Position));
}
