using Sniper.Engine.Audio;
using Sniper.Game.Core;
using Sniper.Engine.Core;

namespace Sniper.Game.Menus;

/// <summary>
/// The button click, one player per run: the first one created survives scene loads and a later copy
/// removes itself. The click is picked at random from <see cref="clickSound"/> once.
/// </summary>
[NeverCopied]
public sealed class ClickSound : Singleton<ClickSound>
{
    public AudioClip[] clickSound = [];
    public AudioSource? audio;
    public int currentSelected;

    protected override void OnCreated()
    {
        var players = World.FindAll<ClickSound>();
        if (players.Count > 1)
        {
            foreach (var extra in players.Skip(1)) World.Destroy(extra.SceneObject);
            return;
        }
        World.KeepAlive(SceneObject);
        if (clickSound.Length == 0) return;
        audio = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        currentSelected = World.Random.Range(0, clickSound.Length);
        audio.Clip = clickSound[currentSelected];
        audio.Stop();
    }

    /// <summary>Plays the click once over whatever the source plays, when the sound is on.</summary>
    public void PlayClickSound()
    {
        if (!SaveManager.Instance.state.IsSoundOn || audio?.Clip is not { } clip) return;
        audio.PlayOneShot(clip);
    }
}
