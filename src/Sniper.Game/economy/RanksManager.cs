using Sniper.Engine.Core;
using Sniper.Game.Core;

namespace Sniper.Game.Economy;

/// <summary>
/// The scene's rank keeper. Awards: a won level, a headshot and an opened chest each call
/// <see cref="UpdateXpAndRank"/> once. A new rank fills the energy through the menu's energy manager when
/// the scene has one, else in the save, where the menu's timer finds it at its next start.
/// </summary>
[NeverCopied]
public sealed class RanksManager : Singleton<RanksManager>
{
    public RanksTracker ranksTracker = new();

    /// <summary>Raised after an award that reached a new rank, with the rank.</summary>
    public event Action<int>? RankUp;

    protected override void OnCreated()
    {
        ranksTracker.refillEnergy = Refill;
        ranksTracker.InitRank();
    }

    protected override void OnStarted() => ranksTracker.InitRank();

    public void UpdateXpAndRank()
    {
        if (ranksTracker.SetXpAndRank()) RankUp?.Invoke(ranksTracker.savedRank);
    }

    private void Refill()
    {
        if (World.FindFirst<EnergyManager>() is not { } energy)
        {
            RanksTracker.FillSavedBars(SaveManager.Instance.state);
            return;
        }
        energy.AddEnergy(energy.energyTimer.TotalEnergyBars);
        energy.SetFillBars();
    }
}
