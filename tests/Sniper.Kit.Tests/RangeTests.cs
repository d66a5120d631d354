/*
 * Loads the demo range through the scene list and lets it run, checking the loadout, the criminals
 * and the on-screen text, then that a fight starts without any input.
 */
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Kit.Demo;

namespace Sniper.Kit.Tests;

public class RangeTests
{
    [Fact]
    public void TheRangeLoadsAsASceneAndItsCriminalsEngageThePlayer()
    {
        using var t = new TestWorld(scenes: new SceneList().Add(0, "Range", KitRange.Build));
        t.World.LoadScene(0);
        t.Step();
        var player = t.World.FindFirst<KitPlayer>()!;
        Assert.Equal(2, player.Rack!.SlotCount);
        Assert.Equal("SniperRifle", player.Rack.CurrentWeapon!.Name);
        Assert.Equal(5, t.World.FindAll<KitNpcBrain>().Count);
        Assert.Contains(t.World.FindAll<UiText>(), text => text.Text == "5 / 500");

        t.StepSeconds(5f);
        Assert.Contains(t.World.FindAll<KitNpcBrain>(), b => b.State == KitNpcState.Attack);
        Assert.True(player.HitPoints < 100f);
        // The text rounds up, so 44.2 hit points read as 45 and a living player is not shown 0.
        Assert.Contains(t.World.FindAll<UiText>(), text => text.Text == $"Health {MathF.Ceiling(player.HitPoints)}");
    }
}
