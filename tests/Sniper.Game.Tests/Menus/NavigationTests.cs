/*
 * Checks how the menu container slides between screens and how a black overlay fades a scene in.
 * The slide tests call NavigateTo, which sets a target offset, and then Animate with a chosen time
 * step, so the slide advances without any world frame. The fade tests step the world clock
 * instead, because the overlay's course depends on how far into the run its scene begins. Each
 * test builds its own world and disposes it.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Menus;

namespace Sniper.Game.Tests.Menus;

public class NavigationTests
{
    /// <summary>
    /// Gives the slider a container of known size, since its targets are measured in container
    /// widths and heights. The caller must dispose the world in the returned pair.
    /// </summary>
    private static (TestWorld, TransitionManager) Container(Vector2 size)
    {
        var t = GameWorld.New();
        var canvas = UiFactory.Canvas(t.World, "Menu");
        var container = UiFactory.Node(canvas.SceneObject, "Container").At(Alignment.TopLeft, Vector2.Zero, size);
        return (t, new TransitionManager { menuContainer = container });
    }

    [Fact]
    public void TheSelectionScreenIsOneContainerWidthAwayAndEachSixtiethOfASecondCoversHalfTheRest()
    {
        var (t, slide) = Container(new Vector2(1080f, 720f));
        using var _ = t;
        slide.NavigateTo(TransitionManager.MissionSelection);
        Assert.Equal(new Vector3(-1080f, 0f, 0f), slide.desiredMenuPosition);
        Assert.False(slide.isAtHomeMenu);
        // The rest halves with each sixtieth: 1080 leaves 540 and then 270, so the container
        // stands at -540 and then at -810.
        slide.Animate(1f / 60f);
        Assert.Equal(-540f, slide.menuContainer!.AnchoredPosition.X, 1e-3f);
        slide.Animate(1f / 60f);
        Assert.Equal(-810f, slide.menuContainer.AnchoredPosition.X, 1e-3f);
        slide.NavigateTo(TransitionManager.Home);
        Assert.True(slide.isAtHomeMenu);
        Assert.Equal(Vector3.Zero, slide.desiredMenuPosition);
    }

    [Fact]
    public void TheSlideCoversTheSameWayPerSecondAtAnyFrameRate()
    {
        var (t, slide) = Container(new Vector2(1080f, 720f));
        using var _ = t;
        slide.NavigateTo(TransitionManager.MissionSelection);
        // A thirtieth is two sixtieths, which leaves a quarter of 1080, or 270, to go.
        slide.Animate(1f / 30f);
        Assert.Equal(-810f, slide.menuContainer!.AnchoredPosition.X, 1e-2f);
        // Forty steps of 1/240 s make ten sixtieths, so the last 270 shrink by 0.5^10 to about
        // 0.26. Covering a fixed share per call would fail here.
        for (int i = 0; i < 40; i++) slide.Animate(1f / 240f);
        Assert.Equal(-1080f + 270f * MathF.Pow(0.5f, 10f), slide.menuContainer.AnchoredPosition.X, 1e-2f);
    }

    [Fact]
    public void TheArmoryIsOneContainerHeightAboveHomeAndTheTargetFollowsTheWindow()
    {
        var (t, slide) = Container(new Vector2(1280f, 720f));
        using var _ = t;
        slide.menuContainer!.Fill();
        slide.NavigateTo(TransitionManager.ArmoryAndStore);
        Assert.Equal(new Vector3(0f, 720f, 0f), slide.desiredMenuPosition); // UI y grows downward
        t.World.Input.ScreenSize = new Vector2(1024f, 768f); // the reference screen is now 1280 x 960
        // Animate works the target out again from the present height: half of 960 is 480, while a
        // target kept from NavigateTo would give 360.
        slide.Animate(1f / 60f);
        Assert.Equal(new Vector3(0f, 960f, 0f), slide.desiredMenuPosition);
        Assert.Equal(480f, slide.menuContainer.AnchoredPosition.Y, 1e-2f);
    }

    [Theory]
    // Seconds since the run started, the overlay's alpha, still fading.
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(2f, 0f, true)]
    [InlineData(3.5f, 0.5f, true)]
    [InlineData(5f, 1f, true)]
    [InlineData(7.5f, 0.5f, true)]
    [InlineData(8.2f, 0f, false)]
    public void TheFadeInASceneThatStartsWithTheRunClearsOpensHoldsAndClears(float seconds, float alpha, bool loading)
    {
        using var t = GameWorld.New();
        var fade = Fade(t);
        // The allowance accepts a clock whose summed steps land just below the wanted time, which
        // would otherwise cost an extra frame.
        t.StepUntil(() => t.World.Clock.Time >= seconds - 1e-4);
        Assert.Equal(alpha, fade.fadeImage!.Color.A, 0.03f);
        Assert.Equal(loading, fade.isLoading);
    }

    [Fact]
    public void TheFadeInASceneLoadedTwentySecondsInHoldsOpaqueForThreeSecondsThenEndsAtOnce()
    {
        using var t = GameWorld.New();
        t.StepSeconds(20f);
        var fade = Fade(t);
        t.Step();
        Assert.Equal(1f, fade.fadeImage!.Color.A);
        // One step and 2.9 s stay within the three seconds; the next 0.2 s pass them, and the
        // overlay must then be clear without a ramp.
        t.StepSeconds(2.9f);
        Assert.Equal((1f, true), (fade.fadeImage.Color.A, fade.isLoading));
        t.StepSeconds(0.2f);
        Assert.Equal((0f, false), (fade.fadeImage.Color.A, fade.isLoading));
    }

    private static FadeManager Fade(TestWorld t)
    {
        var canvas = UiFactory.Canvas(t.World, "Fade");
        var overlay = UiFactory.Image(canvas.SceneObject, "Overlay", null, Color.Black);
        var fade = canvas.AddComponent<FadeManager>();
        fade.fadeImage = overlay;
        return fade;
    }
}
