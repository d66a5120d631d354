/*
 * Checks the start of a level: the camera flight, skipping it, the handover to the HUD, the wave
 * counter and the start screen. Most tests start a LevelScene and step it; the path and counter
 * tests build only the parts they need in a bare TestWorld. At its last waypoint the flight raises
 * OnCenimaticCameraFinished, and the controller, on seeing that, shows the HUD and disables the
 * component that carried the flag.
 */
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Level;
using Sniper.Kit;

namespace Sniper.Game.Tests.Level;

public class IntroTests
{
    [Fact]
    public void TheLevelStartsInTheIntroWithTheHudOffAndTheSkipControlShown()
    {
        using var level = new LevelScene { Zombies = 4, Humans = 3, RadarCells = 2 }.Start();
        Assert.Equal(1f, level.World.Clock.TimeScale);
        Assert.False(level.Hud.PlayCanvas.IsShown);
        Assert.False(level.Hud.TrackerCanvas.IsShown);
        Assert.True(level.Hud.IntroCanvas.IsShown);
        Assert.Equal(("4", "3", "2"), (level.Ui.zombieCounterText!.Text, level.Ui.humanCounterText!.Text, level.Ui.radarSkillText!.Text));
        Assert.True(level.Player.SceneObject.ActiveSelf);
        Assert.InRange(System.Numerics.Vector3.Distance(new System.Numerics.Vector3(0f, 1f, 0f), level.Player.Transform.Position), 0f, 0.01f);
        Assert.Equal(4, level.Game.zombieCanvasLookAt.Count);
        // The zombies' canvases face the player's own view even while the intro camera is the one
        // in use.
        Assert.All(level.Game.zombieCanvasLookAt, c => Assert.Same(level.Player.View!.SceneObject, c.camera));
    }

    [Fact]
    public void TheHudComesOnInTheFrameTheControllerSeesTheFlightsEnd()
    {
        using var level = new LevelScene().Start();
        var path = level.Path!;
        var finished = level.World.FindFirst<CenimaticCameraFinished>()!;
        int last = path.Waypoints.Count - 1;
        // Stopping one waypoint before the last shows that the end is not reported early.
        level.T.StepUntil(() => path.CurrentWaypoint == last - 1, maxFrames: 6000);
        Assert.False(finished.OnCenimaticCameraFinished);
        Assert.True(path.Camera!.Enabled);

        level.T.StepUntil(() => finished.OnCenimaticCameraFinished, maxFrames: 6000);
        Assert.Equal(last, path.CurrentWaypoint);
        Assert.False(path.Camera.Enabled);
        // The flag is raised by one component and read by another, so the HUD may follow a frame
        // later; two frames is the allowance.
        level.T.StepUntil(() => level.Hud.PlayCanvas.IsShown, maxFrames: 2);
        Assert.False(finished.Enabled);
        Assert.False(level.Hud.IntroCanvas.IsShown);
        Assert.True(level.Hud.TrackerCanvas.IsShown);
        Assert.False(level.Game.isCameraAnimationStopped);
    }

    [Fact]
    public void SkippingEndsTheIntroAtOnceAndTheFlightsEndBringsTheHudBackOnce()
    {
        using var level = new LevelScene().Start();
        var finished = level.World.FindFirst<CenimaticCameraFinished>()!;
        level.Game.SkipCenimatic();
        Assert.False(level.Path!.Camera!.Enabled);
        Assert.True(level.Hud.PlayCanvas.IsShown);
        Assert.False(level.Hud.IntroCanvas.IsShown);
        Assert.False(finished.OnCenimaticCameraFinished);

        // Skipping has already shown the HUD, so it is switched off by hand. Its return can then
        // only come from the end of the flight, which is still reported after a skip.
        level.Game.gamePlayUI.ActivateGamePlayCanvas(false);
        level.T.StepUntil(() => finished.OnCenimaticCameraFinished, maxFrames: 600);
        level.T.Step(2);
        Assert.True(level.Hud.PlayCanvas.IsShown);
        Assert.False(finished.Enabled);
    }

    [Fact]
    public void WithoutAnIntroCameraEveryFrameComplainsAndTheHudNeverComesOn()
    {
        using var level = new LevelScene { WithIntro = false }.Start();
        // One round is left in the magazine, yet the text checked at the end still shows the full
        // MagazineSize: without an intro camera the bullet counter is not refreshed.
        level.Game.currentWeapon!.RoundsInMagazine = 1;
        level.World.Log.IsDevelopment = true;
        level.T.Step(3);
        // Three steps give three complaints and the fourth came during Start. That one preceded
        // IsDevelopment, so only three pause requests are counted.
        Assert.Equal(4, level.T.Log.Errors.Count(e => e == "No Cenimatic Camera found, Kindly add one"));
        Assert.Equal(3, level.World.Log.DebugPauseRequests);
        Assert.False(level.Hud.PlayCanvas.IsShown);
        Assert.Equal(level.Game.currentWeapon.MagazineSize.ToString(System.Globalization.CultureInfo.InvariantCulture), level.Ui.bulletCounterText!.Text);
    }

    [Theory]
    [InlineData(4, 3)]
    [InlineData(1, 0)]
    public void ThePathReportsItsEndAtItsLastWaypoint(int waypoints, int last)
    {
        using var t = new TestWorld();
        var o = t.Create("Intro");
        var camera = o.AddComponent<Sniper.Engine.Rendering.Camera>();
        var path = o.AddComponent<Sniper.Game.Platform.CameraPath>();
        path.Speed = 100f;
        // Waypoints stand 2 units apart along x, so four of them end at index 3 and x = 6. With a
        // single one the start is already the end, at index 0 and x = 0.
        path.Waypoints = [.. Enumerable.Range(0, waypoints).Select(i => new Sniper.Game.Platform.CameraWaypoint(new(i * 2f, 5f, 0f), new(i * 2f, 0f, 10f)))];
        var finished = o.AddComponent<CenimaticCameraFinished>();
        // With game time stopped the flight must still reach its end, and the scale is expected
        // back at 1 afterwards.
        t.World.Clock.TimeScale = 0f;
        t.StepUntil(() => finished.OnCenimaticCameraFinished, maxFrames: 120);
        Assert.Equal(1f, t.World.Clock.TimeScale);
        Assert.Equal(last, path.CurrentWaypoint);
        Assert.True(path.Finished);
        Assert.False(camera.Enabled);
        Assert.Equal(new System.Numerics.Vector3(last * 2f, 5f, 0f), o.Transform.Position);
    }

    [Fact]
    public void TheWaveCounterShowsTheWaveInPlayEveryFrame()
    {
        using var level = new LevelScene { Waves = 5 }.Start();
        var text = level.Game.waveCounter.waveCounterText!;
        Assert.Equal("1 / 5", text.Text);
        // Two passes, each clearing the wave in play and giving the next one 0.6 s to arrive: 1 to
        // 2, then 2 to 3.
        for (int wave = 2; wave <= 3; wave++)
        {
            level.KillCriminals();
            level.T.StepSeconds(0.6f);
        }
        Assert.Equal("3 / 5", text.Text);
        Assert.True(text.Enabled);
    }

    [Fact]
    public void WithoutWavesTheCounterIsHiddenAndStaysHidden()
    {
        using var level = new LevelScene().Start();
        var text = level.Game.waveCounter.waveCounterText!;
        Assert.False(text.Enabled);
        level.T.Step(5);
        Assert.False(text.Enabled);
    }

    [Fact]
    public void AWaveCounterWithoutItsTextComplainsEveryFrame()
    {
        using var t = new TestWorld();
        var counter = new WaveCounter();
        counter.InitWaveCounter(t.World);
        counter.SetWaveCounter();
        // One complaint comes from InitWaveCounter and one from SetWaveCounter; neither throws
        // over the missing text.
        Assert.Equal(["WaveCounter text not found", "WaveCounter text not found"], t.Log.Errors);
    }

    [Fact]
    public void TheStartScreenHidesThePanelsAndItsButtonBringsThePlayerIn()
    {
        using var level = new LevelScene().Start();
        // The player and both canvases are put in the opposite of the state expected later, so
        // each assertion below needs a real change.
        level.Game.ActivatePlayer(false);
        var start = level.World.CreateObject("GameStart").AddComponent<GameStart>();
        var startCanvas = level.World.CreateObject("StartCanvas").AddComponent<Canvas>();
        startCanvas.Enabled = false;
        start.gameStartCanvas = startCanvas;
        start.gamePlayCanvas = level.Hud.PlayCanvas;
        level.Hud.PlayCanvas.Enabled = true;
        level.T.Step();
        Assert.True(startCanvas.Enabled);
        Assert.False(level.Hud.PlayCanvas.Enabled);

        start.StartGame();
        Assert.True(level.Player.SceneObject.ActiveSelf);
        Assert.False(level.Path!.Camera!.Enabled);
        Assert.True(startCanvas.Enabled);
        // The test never assigns gameManager, so the component has to find it in the world by
        // itself.
        Assert.Same(level.Game, start.gameManager);
    }
}
