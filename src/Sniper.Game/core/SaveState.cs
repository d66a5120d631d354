namespace Sniper.Game.Core;

/// <summary>The player's whole progress, stored as one XML text under the "save" key.</summary>
/// <remarks>Field order is the element order of the stored document; keep it.</remarks>
public sealed class SaveState
{
    public int golds;
    public int cash;
    public int unlockedMap = 1;
    public int selectedMap;
    public int selectLevel;
    public int ownedPrimaryWeapon;
    public int selectedPrimaryWeapon;
    public int ownedSecondaryWeapon;
    public int selectedSecondaryWeapon;
    public float sniperActualZoom;
    public float rifleActualZoom;
    public int radarCells = 3;
    public int spankyBars = 3;
    public bool isExtraMissionSelected;
    public bool isTrailMissionSelected;
    public bool isSuperZombieMissionSelected;
    public bool isCompainMissionSelected;
    public int currentExtraScene;
    public int currentTrailScene;
    public ulong lastChestOpenned;
    public int remainingEnergyBars;
    public float gameExitTime;
    public int currentRank = 1;
    public float currentXP;
    public float previousXP;
    public float sensitivityMultiplyer = 0.09f;
    public bool IsSoundOn = true;
    public bool IsMusicOn = true;
    public int secreteBoxReward;
    public bool isPlayingFirstTime = true;
    public bool hasPreviouslyMapSelected;
}
