using System.Numerics;
using Sniper.Content.Art;
using Sniper.Content.Hud;
using Sniper.Content.Sounds;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
using Sniper.Game.Economy;
using Sniper.Game.Platform;
using Sniper.Game.Player;
using Sniper.Kit;

namespace Sniper.Content.Player;

/// <summary>
/// Builds the player for a level scene: the body (kit player, capsule, rigid body, the game's controller,
/// sideways steps, health bar and look sensitivity), the camera with the kit's camera and sights, the weapon
/// rack with one hidden weapon per catalogue entry and the loadout, the scope overlay, the move buttons, the
/// scope slider, the breath gauge and the shot's flare through the scope, all wired to the HUD's health bar,
/// radar and zoom buttons. Without HUD controls it makes its own. The kit reads no input: the game's
/// controller walks and looks, the zoom state zooms and the weapon input fires and reloads, all on the input
/// actions; the level controller switches weapons.
/// </summary>
public static class PlayerRigBuilder
{
    private const float BodyRadius = 0.4f;

    public static PlayerRig Build(Scene scene, WeaponsList primary, WeaponsList secondary, Vector3 position, float yaw = 0f,
        PlayerHudControls? hud = null)
    {
        hud ??= PlayerHudBuilder.Build(scene);
        var flare = ScopeFlareBuilder.Build(scene);
        var scopeImage = ScopeOverlayBuilder.Build(scene);
        var controls = PlayerControlsBuilder.Build(hud.Hud);
        var zoom = hud.ZoomButton.AddComponent<ZoomState>();
        hud.ZoomButton.AddComponent<HoldButton>().Pressed += zoom.Press;

        // Built inactive and switched on at the end, so that every part sees the others when it is created.
        var body = scene.CreateObject("Player");
        body.SetActive(false);
        body.Tag = "Player";
        body.Transform.Position = position;
        body.Transform.Rotation = MathX.FromEuler(0f, yaw, 0f);
        var player = body.AddComponent<KitPlayer>();
        body.AddComponent<CapsuleCollider>().Radius = BodyRadius;
        body.AddComponent<RigidBody>().FreezeRotation = true;
        body.AddComponent<PlayerPosition>();
        body.AddComponent<PlayerWeaponInput>();
        var look = body.AddComponent<LookSensitivity>();

        var camera = body.CreateChild("Camera");
        var view = camera.AddComponent<KitCamera>();
        var sights = camera.AddComponent<KitSights>();

        var controller = Controller(body, view);
        var move = Move(body, controls);
        var health = body.AddComponent<PlayerHealth>();
        health.healthBar = hud.HealthBar;

        var rack = body.CreateChild("WeaponRack").AddComponent<KitWeaponRack>();
        var loadout = rack.AddComponent<AddSelectedWeapon>();
        loadout.primaryWeapon = primary;
        loadout.secondaryWeapon = secondary;
        loadout.sniperList = PlayerWeaponsBuilder.Snipers(rack, primary);
        loadout.rifleList = PlayerWeaponsBuilder.Rifles(rack, secondary);
        loadout.sniperScope = new SniperScope { scopeImage = scopeImage, weaponCamera = sights };

        var slider = Slider(hud.Hud, controls.ScopeSlider, rack, player);
        var radar = Radar(hud);
        if (hud.Crosshair != null)
        {
            var crosshair = scopeImage.SceneObject.Parent!.AddComponent<ScopeCrosshair>();
            crosshair.crosshair = hud.Crosshair.SceneObject;
            crosshair.scopeImage = scopeImage;
        }

        var feedback = HitFeedback(scene);
        var breath = BreathGaugeBuilder.Build(scene, player);
        flare.weaponRack = rack;
        body.SetActive(true);
        return new PlayerRig
        {
            Body = body, Player = player, View = view, Rack = rack, Loadout = loadout, Controller = controller, Move = move,
            Health = health, Look = look, Zoom = zoom, Slider = slider, Radar = radar, Hud = hud, ScopeImage = scopeImage, Feedback = feedback, Breath = breath, Flare = flare,
            MoveLeftButton = controls.Left, MoveRightButton = controls.Right,
        };
    }

    // A walk of about 3 m/s and a run of about 6 m/s at 60 frames a second; the on-screen steps add their own 2 m/s sideways.
    private static PlayerController Controller(SceneObject body, KitCamera view)
    {
        var controller = body.AddComponent<PlayerController>();
        controller.mainCam = view.Camera;
        controller.moveSpeedVerBase = 0.05f;
        controller.moveSpeedHorBase = 0.02f;
        controller.RunSpeed = 0.05f;
        controller.crouchSpeed = 0.02f;
        view.Transform.LocalPosition = new Vector3(0f, controller.camStandHeight, 0f);
        return controller;
    }

    private static PlayerMove Move(SceneObject body, PlayerControlsBuilder.Parts controls)
    {
        var move = body.AddComponent<PlayerMove>();
        var left = controls.Left.AddComponent<HoldButton>();
        left.Pressed += move.MoveLeft;
        left.Released += move.StopMove;
        var right = controls.Right.AddComponent<HoldButton>();
        right.Pressed += move.MoveRight;
        right.Released += move.StopMove;
        return move;
    }

    // Above the scope, below the HUD's panels: the hit marker at the reticle and its caption under it.
    private static HitFeedback HitFeedback(Scene scene)
    {
        var canvas = HudParts.Canvas(scene, "HitFeedback", ScopeOverlayBuilder.ScopeOrder + 1).SceneObject;
        var feedback = canvas.AddComponent<HitFeedback>();
        feedback.marker = UiFactory.Image(canvas, "HitMarker", scene.World.Assets.Picture(GameIcons.HitMarker));
        feedback.marker.Layout.At(Alignment.Center, Vector2.Zero, new Vector2(48f));
        feedback.caption = UiFactory.Text(canvas, "HitCaption", "", 34f);
        feedback.caption.Layout.At(Alignment.Center, new Vector2(0f, 70f), new Vector2(420f, 48f));
        feedback.caption.Outline = Color.Black;
        feedback.voice = canvas.AddComponent<AudioSource>();
        feedback.headshotSound = scene.World.Assets.Clip(GameSounds.HeadshotDing);
        feedback.marker.SceneObject.SetActive(false);
        feedback.caption.SceneObject.SetActive(false);
        return feedback;
    }

    private static ScopeSlider Slider(SceneObject hud, UiSlider control, KitWeaponRack rack, KitPlayer player)
    {
        var slider = hud.AddComponent<ScopeSlider>();
        slider.scopeSlider = control;
        slider.weaponRack = rack;
        slider.fpsComponent = player;
        control.ValueChanged += slider.SetSlider;
        return slider;
    }

    private static RadarButtonFillBar Radar(PlayerHudControls hud)
    {
        var radar = hud.RadarButton.AddComponent<RadarButtonFillBar>();
        radar.fillBar = hud.RadarFillBar;
        hud.RadarButton.AddListener(radar.ClickRadar);
        return radar;
    }
}
