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

    public void InitWaveCounter()
    {
        wm = World.Current.FindFirst<KitWaveSpawner>();
        SetWaveCounter();
    }

    public void SetWaveCounter()
    {
        if (waveCounterText == null)
        {
            var log = World.Current.Log;
            log.Error("WaveCounter text not found");
            log.RequestDebugPause();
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
