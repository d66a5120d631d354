using Sniper.Content.Sounds;
using Sniper.Engine.Audio;
using Sniper.Engine.Scenes;
using Sniper.Game.Menus;

namespace Sniper.Content.Scenes;

/// <summary>
/// The music and click players. The first scene of a run makes them and they live for the whole run;
/// scenes opened later find them playing on.
/// </summary>
public static class AudioPlayers
{
    public static void Add(Scene scene, bool musicOn)
    {
        if (scene.World.FindFirst<BackgroundMusic>() == null) AddMusic(scene, musicOn);
        if (scene.World.FindFirst<ClickSound>() == null) AddClick(scene);
    }

    private static void AddMusic(Scene scene, bool musicOn)
    {
        var music = scene.CreateObject(nameof(BackgroundMusic));
        music.SetActive(false);
        var source = music.AddComponent<AudioSource>();
        source.Loop = true;
        source.Volume = 0.45f;
        source.PlayOnStart = musicOn;
        music.AddComponent<BackgroundMusic>().backgroundMusics = [scene.World.Assets.Clip(GameSounds.MusicMenu), scene.World.Assets.Clip(GameSounds.MusicLevel)];
        music.SetActive(true);
    }

    private static void AddClick(Scene scene)
    {
        var click = scene.CreateObject(nameof(ClickSound));
        click.SetActive(false);
        click.AddComponent<ClickSound>().clickSound = [scene.World.Assets.Clip(GameSounds.ButtonClick)];
        click.SetActive(true);
    }
}
