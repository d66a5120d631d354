/*
 * Checks that the health bar shows the current hit points divided by those held at the start.
 * Damage reaches the bar only through a step, so the tests step once to start and again after
 * ApplyDamage.
 */
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Player;
using Sniper.Kit;

namespace Sniper.Game.Tests.Player;

public class PlayerHealthTests
{
    /// <summary>
    /// The scene's player starts with 100 hit points, so 25 damage leaves 0.75; 250 goes far below
    /// zero, yet the bar stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(25f, 0.75f)]
    [InlineData(100f, 0f)]
    [InlineData(250f, 0f)]
    public void TheBarShowsTheShareOfTheStartingHitPointsLeft(float damage, float fill)
    {
        using var s = new PlayerScene();
        s.T.Step();

        s.Rig.Player.ApplyDamage(damage);
        s.T.Step();

        Assert.Equal(fill, s.Rig.Hud.HealthBar.FillAmount);
    }

    [Fact]
    public void FullMeansTheHitPointsThePlayerStartedWith()
    {
        using var t = new TestWorld();
        var player = t.Add<KitPlayer>("Player");
        // Lowered before the first step, so 40 becomes the full amount and 10 damage leaves 30 /
        // 40 = 0.75.
        player.HitPoints = 40f;
        var health = player.AddComponent<PlayerHealth>();
        health.healthBar = UiFactory.Image(UiFactory.Canvas(t.World, "Hud").SceneObject, "Bar", null);
        t.Step();
        Assert.Equal((40f, 1f), (health.totalHealth, health.healthBar.FillAmount));

        player.ApplyDamage(10f);
        t.Step();

        Assert.Equal(0.75f, health.healthBar.FillAmount);
    }
}
