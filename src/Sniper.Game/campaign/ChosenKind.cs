using Sniper.Game.Core;

namespace Sniper.Game.Campaign;

/// <summary>The mission kind the save's four flags choose.</summary>
public static class ChosenKind
{
    /// <summary>The kind whose flag is set; the campaign when none is.</summary>
    public static SelectedLevelType Of(SaveState s) =>
        s.isTrailMissionSelected ? SelectedLevelType.WeaponTrail
        : s.isExtraMissionSelected ? SelectedLevelType.ExtraMission
        : s.isSuperZombieMissionSelected ? SelectedLevelType.SuperZombie
        : SelectedLevelType.Compaign;
}
