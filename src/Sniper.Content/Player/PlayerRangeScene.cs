using Sniper.Content.Data;
using Sniper.Content.Hud;
using Sniper.Engine.Input;
using Sniper.Engine.Rendering;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
using Sniper.Game.Core;
using Sniper.Game.Enemies;
using Sniper.Kit;
using Sniper.Kit.Demo;

namespace Sniper.Content.Player;

/// <summary>
/// The kit's shooting range with the game's player in place of the kit's: the saved loadout with its
/// bought values, the scope with its slider (right button or the zoom button; the wheel zooms), the health
/// bar, the radar button (or the radar action) that shows the criminals through walls for a while, the step
/// buttons, and the walk, crouch, jump and run actions. The switch action changes weapons on the rack
/// itself, as there is no level controller here.
/// </summary>
public static class PlayerRangeScene
{
    public static void Build(Scene scene, GameData data)
    {
        KitRange.Build(scene);
        var kitPlayer = scene.Roots.Single(o => o.GetComponent<KitPlayer>() != null);
        var position = kitPlayer.Transform.Position;
        kitPlayer.SetActive(false);
        scene.World.Destroy(kitPlayer);

        var rig = PlayerRigBuilder.Build(scene, data.PrimaryWeapons, data.SecondaryWeapons, position);
        rig.Look.Sensitivity = SaveManager.Instance.state.sensitivityMultiplyer;
        RangeHud(scene, rig);
        Radar(scene, rig);

        var input = scene.CreateObject("HudInput").AddComponent<HudInput>();
        input.PlayCanvas = rig.Hud.Hud.GetComponent<Canvas>();
        input.Bind(InputAction.Radar, rig.Hud.RadarButton);
        input.Bind(InputAction.Switch, () => rig.Rack.SwitchToNext());
    }

    // The range's own HUD keeps its rounds counter, over the scope; the rig brings the health bar and the crosshair.
    private static void RangeHud(Scene scene, PlayerRig rig)
    {
        var hud = scene.AllObjects().Select(o => o.GetComponent<KitRangeHud>()).Single(h => h != null)!;
        hud.GetComponent<Canvas>()!.SortOrder = HudStyle.PlayOrder;
        hud.Player = rig.Player;
        hud.HiddenAtDeath = rig.Hud.Hud.GetComponent<Canvas>();
        hud.Health?.SceneObject.SetActive(false);
        hud.Crosshair?.SceneObject.SetActive(false);
        hud.Health = null;
        hud.Crosshair = null;
    }

    // Without a level controller the radar button shows every criminal through walls itself.
    private static void Radar(Scene scene, PlayerRig rig)
    {
        var markers = new List<ChangeZombieShader>();
        foreach (var criminal in scene.AllObjects().Where(o => o.GetComponent<KitNpcBrain>() != null).ToList())
        {
            var marker = criminal.AddComponent<ChangeZombieShader>();
            var flash = criminal.GetComponent<KitNpcAttack>()?.MuzzleFlash;
            marker.bodyMeshRenderer = [.. criminal.GetComponentsInChildren<MeshRenderer>().Where(r => r.SceneObject != flash)];
            markers.Add(marker);
        }
        rig.Hud.RadarButton.AddListener(() => markers.ForEach(m => m.SetSeeThrough()));
    }
}
