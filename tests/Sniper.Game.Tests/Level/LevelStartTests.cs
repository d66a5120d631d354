/*
 * Checks that a starting level points its health bars at the player's own camera and moves the
 * player to the level's spawn. It sets up a bare TestWorld by hand instead of using LevelScene,
 * because the order in which the cameras are created matters here.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;
using Sniper.Engine.Testing;
using Sniper.Game.Campaign;
using Sniper.Game.Enemies;
using Sniper.Game.Level;
using Sniper.Kit;
using Sniper.Kit.Demo;
using CampaignLevel = Sniper.Game.Campaign.Level;

namespace Sniper.Game.Tests.Level;

public class LevelStartTests
{
    [Fact]
    public void EveryHealthBarFacesThePlayersCameraEvenWithAnotherCameraControllerFoundFirst()
    {
        using var t = new TestWorld();
        // Created before the player, so a search for the first KitCamera in the world would find
        // this one and turn the bars the wrong way.
        var other = t.Create("SpectatorCamera");
        other.Transform.Position = new Vector3(50f, 5f, 0f);
        other.AddComponent<Camera>();
        other.AddComponent<KitCamera>();
        var player = KitFigures.Player(t.World.ActiveScene, new Vector3(0f, 1f, -10f));
        var level = t.Add<GameManager>(nameof(GameManager));
        // Player and mapList are assigned before the first step, so the controller has them when
        // it starts the level.
        level.Player = player.SceneObject;
        var spawn = new SpawnPose(new Vector3(0f, 1f, -20f), 0f);
        level.mapList = new MapsList
        {
            maps = [new Map { mapLevels = [new CampaignLevel { Layout = new LevelLayout { Spawn = spawn }, LevelObject = Bars }] }],
        };
        t.Step(2);

        Assert.Equal(2, level.zombieCanvasLookAt.Count);
        Assert.All(level.zombieCanvasLookAt, bar =>
        {
            Assert.Same(player.View!.SceneObject, bar.camera);
            var towardCamera = Vector3.Normalize(player.View.Transform.Position - bar.Transform.Position);
            // A dot product above 0.99 allows about 8 degrees between the bar's forward direction
            // and the camera.
            Assert.True(Vector3.Dot(bar.Transform.Forward, towardCamera) > 0.99f);
        });
        // The figure was created at z -10, so standing at z -20 shows that the spawn was applied.
        Assert.Equal(spawn.Position, player.Transform.Position);
    }

    private static SceneObject Bars(Sniper.Engine.World world)
    {
        var content = world.CreateObject("Content");
        content.CreateChild("Bar A", new Vector3(-5f, 2f, 10f)).AddComponent<CanvasLookAt>();
        content.CreateChild("Bar B", new Vector3(5f, 2f, 20f)).AddComponent<CanvasLookAt>();
        return content;
    }
}
