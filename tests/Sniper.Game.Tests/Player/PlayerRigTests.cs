/*
 * Checks the player rig assembled by the content builders in three settings: the range scene, a
 * level with its own HUD, and the PlayerScene used by other tests. The first two run frames and
 * follow held actions through to the scope, the radar and the weapon rack. The last looks only at
 * references and needs no frame.
 */
using Sniper.Content.Data;
using Sniper.Content.Hud;
using Sniper.Content.Player;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.Rendering;
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;
using Sniper.Game.Campaign;
using Sniper.Game.Enemies;
using Sniper.Game.Level;
using Sniper.Game.Player;
using Sniper.Kit;

namespace Sniper.Game.Tests.Player;

public class PlayerRigTests
{
    private static GameData Data => GameWorld.Data;

    [Fact]
    public void TheRangeRunsWithTheGamesPlayerInPlaceOfTheKits()
    {
        const int range = 7;
        // The range is registered under its own scene number, so LoadScene can build it from the
        // shared game data.
        using var t = GameWorld.New(scenes: new SceneList().Add(range, "Player range", s => PlayerRangeScene.Build(s, Data)));
        t.World.LoadScene(range);
        t.Step(10);

        var player = Assert.Single(t.World.FindAll<KitPlayer>());
        Assert.NotNull(player.GetComponent<PlayerController>());
        Assert.Equal(Data.PrimaryWeapons.weapons[0].weaponName, player.Rack!.CurrentWeapon!.Name);

        // Both actions stay held for the two frames. Zoom is a toggle that acts on the press, so
        // holding it does not switch the scope off again.
        t.Hold(InputAction.Zoom);
        t.Hold(InputAction.Radar);
        t.Step(2);

        Assert.True(t.World.FindFirst<AddSelectedWeapon>()!.sniperScope.scopeImage!.SceneObject.ActiveSelf);
        Assert.All(t.World.FindAll<ChangeZombieShader>(), m => Assert.True(m.isSetSeeThrough));
        // The button cannot be used while the radar refills, which shows that the held action
        // started it.
        Assert.False(t.World.FindFirst<RadarButtonFillBar>()!.radarButton!.Interactable);
        Assert.Empty(t.Log.Errors);
    }

    [Fact]
    public void InALevelTheRigUsesTheHudsControlsAndTheWeaponSwitchLeavesTheScope()
    {
        using var t = GameWorld.New();
        var level = t.Add<GameManager>("GameManager");
        // The smallest campaign that can be played: one map with one level, whose content is a
        // single empty object.
        level.mapList = new MapsList { maps = [new Map { mapLevels = [new Sniper.Game.Campaign.Level { LevelObject = w => w.CreateObject("LevelContent") }] }] };
        var hud = LevelScreens.Build(t.World.ActiveScene, level);
        // The rig is given the level's own HUD controls, so the crosshair checked below is the one
        // the scope has to hide and bring back.
        var rig = PlayerRigBuilder.Build(t.World.ActiveScene, Data.PrimaryWeapons, Data.SecondaryWeapons, new(0f, 1f, 0f),
            hud: PlayerHudControls.From(hud));
        level.Player = rig.Body;
        t.Step();
        level.SkipCenimatic();
        t.Step(); // the play context starts with the frame after the intro

        t.Hold(InputAction.Zoom);
        t.Step();
        Assert.True(rig.ScopeImage.SceneObject.ActiveSelf);
        Assert.False(hud.Crosshair.SceneObject.ActiveSelf);
        // Zooming in doubles the sensitivity from 0.09.
        Assert.Equal(0.18f, level.touchpadSensitivity);

        // Zoom is still held here, but without a new press it does not bring the scope back after
        // the switch.
        level.SwitchWeapon();
        t.Step();
        Assert.Equal(2, rig.Rack.CurrentSlot);
        Assert.False(rig.Zoom.IsZoom);
        Assert.False(rig.ScopeImage.SceneObject.ActiveSelf);
        Assert.True(hud.Crosshair.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheControllerLooksThroughTheKitsCameraAndEveryWeaponIsAKitWeapon()
    {
        using var s = new PlayerScene();

        // No frame has been stepped, so these links must already be made when the rig is built.
        Assert.Same(s.Rig.View.Camera, s.Rig.Controller.mainCam);
        Assert.Same(s.Rig.Look, s.Rig.Controller.lookSensitivity);
        Assert.All(s.Rig.Loadout.sniperList.Concat(s.Rig.Loadout.rifleList), w => Assert.NotNull(w.GetComponent<KitWeapon>()));
    }
}
