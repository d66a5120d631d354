using Sniper.Engine.Audio;
using Sniper.Engine.Core;

namespace Sniper.Game.Menus;

/// <summary>
/// The music player, one per run: the first one created survives scene loads and later copies remove
/// themselves. A track is picked at random once; it does not start by itself (the options or the
/// source's play-on-start do that).
/// </summary>
[NeverCopied]
public sealed class BackgroundMusic : Component
{
    public AudioClip[] backgroundMusics = [];
    public AudioSource? audio;
    public int currentSelected;

    protected override void OnCreated()
    {
        var players = World.FindAll<BackgroundMusic>();
        if (players.Count > 1)
        {
            foreach (var extra in players.Skip(1)) World.Destroy(extra.SceneObject);
            return;
        }
        World.KeepAlive(SceneObject);
        if (backgroundMusics.Length == 0) return;
        audio = GetComponent<AudioSource>();
        currentSelected = World.Random.Range(0, backgroundMusics.Length);
        if (audio != null) audio.Clip = backgroundMusics[currentSelected];
    }
}
