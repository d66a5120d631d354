using Sniper.Game.Core;

namespace Sniper.Game.Economy;

/// <summary>
/// The rank rules: each award adds <see cref="xpToAdd"/>; reaching the threshold raises the rank, starts
/// the experience again from 0 (what is beyond is lost), sets the next threshold to
/// <see cref="xpToRankUp"/> times the new rank squared and refills the energy.
/// </summary>
public sealed class RanksTracker
{
    /// <summary>The bars a new rank gives when the scene has no energy manager to fill.</summary>
    public const int RefillBars = 8;

    public float xpToAdd = 5f;
    public float xpToRankUp = 10f;
    public int savedRank;
    public float nextRankXp;
    public float XP;

    /// <summary>Fills the energy on a new rank; the owner sets the menu's energy manager's where there is one.</summary>
    public Action? refillEnergy;

    private static SaveManager Saves => SaveManager.Instance;

    public void InitRank()
    {
        var state = Saves.state;
        savedRank = state.currentRank;
        nextRankXp = state.currentXP;
        XP = state.previousXP;
    }

    /// <summary>One award; true when it raised the rank.</summary>
    public bool SetXpAndRank()
    {
        var state = Saves.state;
        XP += xpToAdd;
        state.previousXP = XP;
        bool rankUp = XP >= nextRankXp;
        if (rankUp)
        {
            XP = 0f;
            savedRank++;
            nextRankXp = xpToRankUp * savedRank * savedRank;
            state.currentXP = nextRankXp;
            state.currentRank = savedRank;
            state.previousXP = 0f;
            if (refillEnergy != null) refillEnergy();
            else FillSavedBars(state);
        }
        Saves.Save();
        return rankUp;
    }

    /// <summary>The refill of a scene without the menu's energy manager: the save holds at least <see cref="RefillBars"/>.</summary>
    public static void FillSavedBars(SaveState state) => state.remainingEnergyBars = Math.Max(state.remainingEnergyBars, RefillBars);

    /// <summary>Progress toward the next rank, 0 to 1; 0 while the threshold is 0 (a new save).</summary>
    public static float Progress(SaveState state) =>
        state.currentXP > 0f ? Math.Clamp(state.previousXP / state.currentXP, 0f, 1f) : 0f;
}
