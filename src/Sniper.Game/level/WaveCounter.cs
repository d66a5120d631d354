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
        if (Component.IsAlive(wm))
            waveCounterText.Text = wm!.CurrentWave.ToString(CultureInfo.InvariantCulture) + " / " + wm.WaveCount.ToString(CultureInfo.InvariantCulture);
        else
            waveCounterText.Enabled = false;
    }
}
