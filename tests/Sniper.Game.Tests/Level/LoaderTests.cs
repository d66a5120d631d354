/*
 * Checks the loading screen, the delayed scene loader and the click sound across scene changes in
 * a small world of two empty scenes, where 0 is the start and 1 the target. Loader.Loading is a
 * routine run by an Owner component that dies with the old scene, so the tests look closely at
 * whether the clock is started again without it. Background loads take a set number of frames,
 * which makes the progress after each step predictable.
 */
using Sniper.Content.Hud;
using Sniper.Engine;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;
using Sniper.Game.Core;
using Sniper.Game.Menus;

namespace Sniper.Game.Tests.Level;

public class LoaderTests
{
    /// <summary>Runs loaders and scene loaders; scene 1 is the target.</summary>
    public sealed class Owner : Component;

    /// <summary>
    /// The background load is spread over loadFrames frames up to a progress of 0.9, so the default
    /// of 2 adds 0.45 a frame.
    /// </summary>
    private static TestWorld World(int loadFrames = 2)
    {
        var t = GameWorld.New(scenes: new SceneList().Add(0, "From", _ => { }).Add(1, "To", _ => { }));
        t.World.LoadScene(0);
        t.World.BackgroundLoadFrames = loadFrames;
        return t;
    }

    [Fact]
    public void TheBarRunsAheadOfTheLoadAndTheTextShowsWholePercents()
    {
        using var t = World();
        var loader = new Loader();
        var canvas = LoadingScreenBuilder.Build(t.World.ActiveScene, loader);
        var owner = t.Add<Owner>("Owner");

        // The routine runs up to its first wait inside this call, so the screen is up and the
        // clock stopped before any step.
        owner.StartRoutine(loader.Loading(t.World, 1));
        Assert.True(canvas.IsShown);
        Assert.Equal(0f, t.World.Clock.TimeScale);
        Assert.Equal((0f, "0%"), (loader.loadingBar!.FillAmount, loader.loadingText!.Text));

        t.Step(); // the load moves at the end of the frame
        Assert.Equal((0f, "0%"), (loader.loadingBar.FillAmount, loader.loadingText.Text));

        t.Step(); // progress 0.45
        // The bar shows progress divided by 0.9, so 0.45 fills half of it, while the text shows
        // the plain 45%.
        Assert.Equal(0.5f, loader.loadingBar.FillAmount, 1e-5f);
        Assert.Equal("45%", loader.loadingText.Text);
        Assert.Equal(0, t.World.ActiveSceneIndex);

        t.Step(); // progress 0.9, and the new scene at the end of the frame
        Assert.Equal("90%", loader.loadingText.Text);
        Assert.Equal(0f, loader.loadingBar.FillAmount); // emptied as the screen hid
        Assert.Equal(1, t.World.ActiveSceneIndex);
        Assert.True(owner.IsDestroyed);
        Assert.False(canvas.IsShown);
        Assert.Equal(1f, t.World.Clock.TimeScale); // the done branch ran though its routine's owner is gone
    }

    [Fact]
    public void ALoadReplacedByADirectLoadStillStartsTheClockAgain()
    {
        using var t = World();
        var owner = t.Add<Owner>("Owner");
        owner.StartRoutine(new Loader().Loading(t.World, 1));
        t.Step();
        // Replaces the pending load while the clock is stopped. The time scale must be back at 1
        // as soon as this call returns, with no further frame.
        t.World.LoadScene(0);
        Assert.Equal(1f, t.World.Clock.TimeScale);
        Assert.True(owner.IsDestroyed);
        // Enough frames for the two-frame load to have finished, so the abandoned target would
        // show up here if it were still coming.
        t.Step(5);
        Assert.Equal(0, t.World.ActiveSceneIndex);
    }

    [Fact]
    public void ALoaderWithoutItsPartsStillLoads()
    {
        using var t = World(loadFrames: 1);
        var owner = t.Add<Owner>("Owner");
        // This loader has no canvas, bar or text assigned, so the routine has to get through
        // without them.
        owner.StartRoutine(new Loader().Loading(t.World, 1));
        t.Step(2);
        Assert.Equal(1, t.World.ActiveSceneIndex);
    }

    [Fact]
    public void HidingTheScreenEmptiesTheBarAndMovesTheBannerDown()
    {
        using var t = World();
        var loader = new Loader();
        var canvas = LoadingScreenBuilder.Build(t.World.ActiveScene, loader);
        canvas.Enabled = true;
        // A value other than 0 is needed to show that hiding the screen empties the bar.
        loader.loadingBar!.FillAmount = 0.7f;
        loader.SetLoadingCanvas(false);
        Assert.False(canvas.IsShown);
        Assert.Equal(0f, loader.loadingBar.FillAmount);
        Assert.Null(Sniper.Game.Ads.AdsManager.Instance.admobBannerView); // no banner yet, so none to move
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(2.5f, 150)]
    public void ASceneLoaderLoadsItsTargetOnceAfterItsDelay(float delay, int frames)
    {
        using var t = World();
        var loader = t.Add<SceneLoader>("SceneLoader");
        loader.TargetSceneId = 1;
        loader.SceneLoadDelay = delay;
        t.Step(frames);
        Assert.Equal(0, t.World.ActiveSceneIndex);
        t.Step();
        Assert.Equal(1, t.World.ActiveSceneIndex);
    }

    [Fact]
    public void TheClickPlaysOnlyWithTheSoundOnAndOnePlayerSurvivesSceneLoads()
    {
        using var t = World();
        var first = ClickPlayer(t.World, "Click A");
        first.PlayClickSound();
        Assert.Single(t.World.Audio.Voices);

        SaveManager.Instance.state.IsSoundOn = false;
        first.PlayClickSound();
        // The count is still one because the muted click added no voice to the first.
        Assert.Single(t.World.Audio.Voices);

        t.World.LoadScene(1);
        var second = ClickPlayer(t.World, "Click B");
        Assert.True(second.IsDestroyed);
        Assert.Same(first, ClickSound.Instance);
    }

    /// <summary>
    /// The object is kept inactive until its source and clip are in place, so the ClickSound is
    /// complete when it wakes. If another player already exists, the one returned is already
    /// destroyed.
    /// </summary>
    private static ClickSound ClickPlayer(World world, string name)
    {
        var o = world.CreateObject(name);
        o.SetActive(false);
        o.AddComponent<AudioSource>();
        var click = o.AddComponent<ClickSound>();
        click.clickSound = [new AudioClip("Click", 100, [0.5f, -0.5f])];
        o.SetActive(true);
        return click;
    }
}
