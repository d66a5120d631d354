/*
 * Hides the headshot marker and prepares an audio source on start, then shows the marker, raises
 * the level's count and plays the sound when Headshot is called.
 */
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Game.Level;

namespace Sniper.Game.Enemies;

/// <summary>The headshot feedback of a kit character: a marker, the count and a sound.</summary>
public sealed class HeadshotDetector : Component
{
    public Transform? headshotUI;
    public AudioClip? headshotSound;
    public bool isHeadshot;
    public AudioSource? asource;

    protected override void OnStarted()
    {
        // Without a marker no audio source is created either, and Headshot returns at its own null
        // check.
        if (headshotUI == null)
        {
            World.Log.Error("Headhost ui not found!");
            World.Log.RequestDebugPause();
            return;
        }
        headshotUI.SceneObject.SetActive(false);
        asource = SceneObject.CreateChild("HeadshotAudio").AddComponent<AudioSource>();
        asource.PlayOnStart = false;
        asource.Clip = headshotSound;
    }

    public void Headshot()
    {
        // The caller must have set isHeadshot first, otherwise nothing is shown or counted.
        if (!isHeadshot || headshotUI == null) return;
        headshotUI.SceneObject.SetActive(true);
        GameManager.Instance.NumberOfHeadShots++;
        if (headshotSound != null) asource?.PlayOneShot(headshotSound);
    }
}
