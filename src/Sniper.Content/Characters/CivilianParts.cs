using Sniper.Content.Sounds;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Game.Campaign;
using Sniper.Game.Enemies;
using Sniper.Game.Level;

namespace Sniper.Content.Characters;

/// <summary>
/// A civilian in everyday clothes who walks its route and idles at the end; its death fails the level.
/// A HUD marker points the player to it while a zombie is close, and it cowers while an attacker is near.
/// </summary>
internal static class CivilianParts
{
    public static SceneObject Build(SceneObject parent, ActorPlacement placement)
    {
        var (root, rig) = CharacterBuilder.Begin(parent, placement, BodyLook.Civilian(parent.World.Random), GameManager.HumanTag);
        CharacterBuilder.AddHitColliders(rig, CharacterBuilder.Untagged, CharacterBuilder.Untagged);
        CharacterBuilder.AddDamageEffectors(rig);

        var ai = root.AddComponent<NPCAI>();
        ai.isZombie = false;
        ai.wayPointManager = CharacterBuilder.Route(parent, placement);
        ai.moveOnPath = ai.wayPointManager != null;
        CharacterBuilder.AddHealth(root, placement);

        root.AddComponent<SphereCollider>();
        root.CreateChild("NavigationMarker", new(0f, 1.2f, 0f)).AddComponent<HudNavigationMarker>();
        root.AddComponent<ZombieDetector>();
        root.AddComponent<CivilianFright>().Cry = root.World.Assets.Clip(GameSounds.CivilianCry);

        root.SetActive(true);
        return root;
    }
}
