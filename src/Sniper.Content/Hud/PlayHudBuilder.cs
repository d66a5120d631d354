/*
 * Builds the in-game HUD in code and connects it both ways to the level. Text fields and canvas
 * objects go into level.gamePlayUI and the wave counter so that game code can update them, while
 * button presses are bound to GameManager methods. Layout is by corner anchors with fixed offsets,
 * so neighbouring pieces depend on each other's sizes. What the level does not hold itself is
 * handed back to the caller in Parts.
 */
using System.Numerics;
using Sniper.Content.Art;
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
using Sniper.Game.Level;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Hud;

/// <summary>
/// The play HUD: health and the enemy and civilian counters top left, the wave count top centre, pause top
/// right; bullets, weapon switch, radar and zoom bottom right. Also the tracker overlay with the crosshair.
/// </summary>
internal static class PlayHudBuilder
{
    /// <summary>
    /// Zoom is returned without a listener, unlike Radar, Switch and Pause, which Build has already
    /// bound to the level.
    /// </summary>
    public sealed record Parts(Canvas Play, Canvas Tracker, UiImage HealthBar, UiButton Radar, UiImage RadarFill,
        UiButton Zoom, UiButton Switch, UiButton Pause, UiImage Crosshair);

    public static Parts Build(Scene scene, GameManager level)
    {
        // Both gamePlayUI and waveCounter must already be set on the level, since Build writes
        // into them without a null check.
        var ui = level.gamePlayUI;
        var play = Canvas(scene, "GamePlayCanvas", HudStyle.PlayOrder);
        var hud = play.SceneObject;
        ui.GamePlayCanvas = hud;

        var health = HudGauges.HealthBar(hud);
        ui.zombieCounterText = Counter(hud, "EnemyCounter", GameIcons.Skull, new Vector2(24f, 70f));
        // The first pill starts at 24 and is 124 wide, so it ends at 148; starting this one at 160
        // leaves a gap of 12.
        ui.humanCounterText = Counter(hud, "CivilianCounter", GameIcons.Person, new Vector2(160f, 70f));

        var waves = Label(hud, "WaveCounter", "", 30f, Alignment.Center, HudStyle.Amber);
        waves.Place(Alignment.Top, new Vector2(0f, 18f), new Vector2(220f, 40f));
        level.waveCounter.waveCounterText = waves;

        var pause = RoundButton(hud, "PauseButton", GameIcons.Pause, Alignment.TopRight, new Vector2(-24f, 20f), 64f, HudStyle.GlassRim, "Esc");
        pause.AddListener(level.PuaseLevel);

        var bullets = Pill(hud, "Bullets", Alignment.BottomRight, new Vector2(-24f, -28f), new Vector2(176f, 68f));
        Icon(bullets, "Icon", GameIcons.Bullet, Alignment.Left, new Vector2(14f, 0f), 52f);
        ui.bulletCounterText = Label(bullets, "Count", "0", 44f, Alignment.Right);
        ui.bulletCounterText.Place(Alignment.Right, new Vector2(-20f, 0f), new Vector2(100f, 56f));

        // The bullets pill takes up 24 to 200 from the right edge (24 + 176), so 216 leaves 16
        // between them. Widening the pill means moving this button too.
        var weapon = RoundButton(hud, "SwitchWeaponButton", GameIcons.Swap, Alignment.BottomRight, new Vector2(-216f, -30f), 64f, HudStyle.GlassRim, "Q");
        weapon.AddListener(level.SwitchWeapon);

        var (radar, radarFill) = HudGauges.RadarButton(hud);
        ui.radarSkillText = RadarCells(radar);
        radar.AddListener(level.DetectZombies);

        var zoom = HudGauges.ZoomButton(hud);

        var tracker = Canvas(scene, "HudTrackerUI", HudStyle.TrackerOrder);
        ui.HudTrackerUI = tracker.SceneObject;
        var crosshair = HudGauges.Crosshair(tracker.SceneObject);

        return new Parts(play, tracker, health, radar, radarFill, zoom, weapon, pause, crosshair);
    }

    private static UiText Counter(SceneObject hud, string name, string icon, Vector2 position)
    {
        var pill = Pill(hud, name, Alignment.TopLeft, position, new Vector2(124f, 52f));
        Icon(pill, "Icon", icon, Alignment.Left, new Vector2(8f, 0f), 40f);
        var count = Label(pill, "Count", "0", 32f, Alignment.Right);
        count.Place(Alignment.Right, new Vector2(-16f, 0f), new Vector2(64f, 44f));
        return count;
    }

    /// <summary>A green badge on the radar button's corner with the count of radar uses left.</summary>
    private static UiText RadarCells(UiButton radar)
    {
        // The offset pushes the badge 6 units out past the button's top right corner, so it
        // overlaps the rim instead of covering the icon.
        var badge = UiFactory.Image(radar.SceneObject, "Cells", Pictures.Circle, HudStyle.Go);
        badge.Place(Alignment.TopRight, new Vector2(6f, -6f), new Vector2(30f));
        var count = Label(badge.SceneObject, "Count", "0", 18f, Alignment.Center);
        count.Layout.Fill();
        return count;
    }
}
