/*
 * Kills the player on both range scenes and checks the way back: the hidden restart button becomes
 * clickable under a faded screen, and clicking it restores a living player, a clear screen and a
 * locked cursor.
 */
using Sniper.Content;
using Sniper.Engine.Hosting;
using Sniper.Engine.Core;
using Sniper.Engine.Testing;
using Sniper.Kit;
using Sniper.Kit.Demo;

namespace Sniper.Content.Tests.Player;

public class RangeRestartTests
{
    [Theory]
    [InlineData(SniperGame.KitRangeScene)]
    [InlineData(SniperGame.PlayerRangeScene)]
    public void ADeadPlayerOnTheRangeGetsAFreeCursorAndARestartThatClearsTheScreen(int scene)
    {
        var game = new SniperGame();
        using var t = new TestWorld(1, game.CreateScenes());
        game.Boot(t.World, HostOptions.Parse(["--scene", scene.ToString(System.Globalization.CultureInfo.InvariantCulture)]));
        t.World.LoadScene(scene);
        t.StepSeconds(0.5f);
        var restart = t.World.FindFirst<KitRangeHud>()!.Restart!;
        Assert.False(restart.SceneObject.ActiveInHierarchy);

        // The two seconds after the blow give the fade time to pass half opacity.
        t.World.FindFirst<KitPlayer>()!.ApplyDamage(1000f);
        t.StepSeconds(2f);
        Assert.True(t.World.Render.ScreenFade.A > 0.5f);
        Assert.False(t.World.Input.CursorLocked);
        t.Click(restart);
        t.StepSeconds(0.5f);

        // The player is looked up again, so the check holds even if the restart replaces the
        // object.
        Assert.False(t.World.FindFirst<KitPlayer>()!.IsDead);
        Assert.Equal(Color.Clear, t.World.Render.ScreenFade);
        Assert.True(t.World.Input.CursorLocked);
    }
}
