using System.Globalization;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Kit;

namespace Sniper.Game.Level;

/// <summary>The "wave / waves" text; hidden in a level without a wave spawner.</summary>
public sealed class WaveCounter
{
    public UiText? waveCounterText;
    public KitWaveSpawner? wm;
    private (int Wave, int Waves, string Text)? shown;
    private World? world;

    /// <summary>Looks for the level's wave spawner in <paramref name="owner"/>'s world; a level without waves has none.</summary>
    public void InitWaveCounter(World owner)
    {
        world = owner;
        wm = owner.FindFirst<KitWaveSpawner>();
        SetWaveCounter();
    }

    public void SetWaveCounter()
    {
        if (waveCounterText == null)
        {
            world?.Log.Error("WaveCounter text not found");
            world?.Log.RequestDebugPause();
            return;
        }
        if (!Component.IsAlive(wm))
        {
            waveCounterText.Enabled = false;
            return;
        }
        // This runs every frame: the text is made again only when it would read differently.
        var spawner = wm!;
        if (shown == (spawner.CurrentWave, spawner.WaveCount, waveCounterText.Text)) return;
        waveCounterText.Text = spawner.CurrentWave.ToString(CultureInfo.InvariantCulture) + " / " + spawner.WaveCount.ToString(CultureInfo.InvariantCulture);
        shown = (spawner.CurrentWave, spawner.WaveCount, waveCounterText.Text);
    }
}
