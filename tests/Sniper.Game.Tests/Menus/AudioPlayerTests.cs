/*
 * Checks that one background music player survives across scenes. Both scenes create their own
 * player through AddMusic, so loading the second one puts a newcomer beside the survivor, and the
 * newcomer must go.
 */
using Sniper.Engine.Audio;
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;
using Sniper.Game.Menus;

namespace Sniper.Game.Tests.Menus;

public class AudioPlayerTests
{
    private static void AddMusic(Scene scene)
    {
        var o = scene.CreateObject("Music");
        // The object is activated only when the source and the clip list are in place, because
        // picking a track needs both.
        o.SetActive(false);
        o.AddComponent<AudioSource>();
        o.AddComponent<BackgroundMusic>().backgroundMusics = [new AudioClip("Menu", 100, [0.1f, 0.2f]), new AudioClip("Level", 100, [0.3f, 0.4f])];
        o.SetActive(true);
    }

    [Fact]
    public void TheFirstMusicPlayerPicksATrackAndOutlivesSceneLoadsWhileLaterOnesGo()
    {
        using var t = new TestWorld(scenes: new SceneList().Add(0, "A", AddMusic).Add(1, "B", AddMusic));
        t.World.LoadScene(0);
        var first = t.World.FindFirst<BackgroundMusic>()!;
        Assert.InRange(first.currentSelected, 0, 1);
        Assert.Same(first.backgroundMusics[first.currentSelected], first.audio!.Clip);

        t.World.LoadScene(1);
        // A frame is run before counting, so that the second scene's player has had its chance to
        // remove itself.
        t.Step();
        Assert.Same(first, Assert.Single(t.World.FindAll<BackgroundMusic>()));
        Assert.False(first.IsDestroyed);
    }
}
