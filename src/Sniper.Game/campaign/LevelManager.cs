using System.Globalization;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Core;

namespace Sniper.Game.Campaign;

/// <summary>
/// The mission-selection screen of the menu: which map, which of its levels and which mission kind, and
/// which of them are open. A plain record owned by the menu controller, which calls it from its buttons;
/// the map and level buttons call it through tap handlers it sets itself. The choice is written into the
/// save state by <see cref="StartGame"/>. The taps and the carousel are in LevelManager.Choices.cs.
/// </summary>
public sealed partial class LevelManager
{
    public const string TrailStartMessage = "Level Will Unlock After playing";
    public const string TrailLastMessage = "Mission";

    /// <summary>The child of a level button that holds its three best-star pictures.</summary>
    public const string BestStarsName = "BestStars";

    public int trailSceneUnlockNumber = 6;
    public int extraMissionSceneUnlockNumber = 4;
    public int superZombieSceneUnlockNumber = 10;
    public MapsList? mapListObject;
    public SceneObject? mapContainer;
    public UiText? mapTitleText;
    public SceneObject? levelLockPanel;
    public UiButton? nextButton;
    public UiButton? previousButton;
    public UiText? levelInfoText;

    /// <summary>The kills that win the level on screen, from the count its completion uses.</summary>
    public UiText? levelGoalText;
    public UiText? goldRewardText;
    public UiText? cashRewardText;
    public UiText? levelCounterText;
    public UiText? trailLevelCounterText;
    public UiImage? compaignButtonImage;
    public UiImage? weaponTrailButtonImage;
    public UiImage? extraMissionButtonImage;
    public UiImage? superZombieButtonImage;
    public Color defaultLevelColor = new(1f, 235f / 255f, 4f / 255f, 1f);
    public Color selectedLevelColor = new(0f, 1f, 0f, 1f);
    public Picture? unlockedLevelSprite;
    public Picture? lockedLevelSprite;
    public SceneObject? mapPanel;
    public SceneObject? mapButtonPanel;
    public NewLevelUIs[] levelPanels = [];
    public UiButton? playButton;
    public int currentMap;
    public int currentLevel;
    public UiButton? trailSceneButton;
    public UiButton? extraSceneButton;
    public UiButton? superZombieSceneButton;

    /// <summary>Tint of a mission-kind picture that is not the chosen kind.</summary>
    public Color unchosenKindColor = new(0.55f, 0.57f, 0.62f, 1f);

    private static SaveManager Saves => SaveManager.Instance;

    private IReadOnlyList<Map> Maps => mapListObject?.maps ?? [];

    private Map? MapOnScreen => currentMap >= 0 && currentMap < Maps.Count ? Maps[currentMap] : null;

    private int LevelCount => MapOnScreen?.mapLevels.Count ?? 0;

    public bool IsTrailSceneUnlocked => Saves.GetTrailScene(currentMap) >= trailSceneUnlockNumber;

    public bool IsExtraMissionUnlocked => Saves.GetExtraScene(currentMap) >= extraMissionSceneUnlockNumber;

    public bool IsSuperZombieSceneUnlocked => Saves.GetSuperZombieScene(currentMap) >= superZombieSceneUnlockNumber;

    /// <summary>Sets the screen up for the stored choice: the map, its furthest open level, the kinds open on it.</summary>
    public void InitMaps()
    {
        ButtonStatus(playButton, false);
        trailSceneButton = weaponTrailButtonImage?.GetComponent<UiButton>();
        extraSceneButton = extraMissionButtonImage?.GetComponent<UiButton>();
        superZombieSceneButton = superZombieButtonImage?.GetComponent<UiButton>();
        ShowMap(Math.Clamp(Saves.state.selectedMap, 0, Math.Max(0, Maps.Count - 1)));
        InitMapButtons();
        Saves.Save();
    }

    /// <summary>
    /// The one map-change step of the map buttons, the carousel and the reopening of the last map: title,
    /// lock, level texts, kind pictures and buttons, trial text and carousel buttons all follow the new map,
    /// and a stored kind that is closed there falls back to the campaign.
    /// </summary>
    private void ShowMap(int map)
    {
        currentMap = map;
        FallBackToOpenKind();
        MapInfo();
        LevelInfo();
        SpecialButtonsStatus();
        ResetButtonSprite();
        SetTrailLevelCounterText(TrailStartMessage, IsTrailSceneUnlocked, TrailLastMessage);
        NextButtonState();
        PreviousButtonState();
    }

    /// <summary>The furthest open level of the map on screen, never past its last level; also chosen.</summary>
    public int GetCurrentLevelOfMap()
    {
        currentLevel = Math.Clamp(Saves.GetUnlockedMapCurrentLevel(currentMap), 0, Math.Max(0, LevelCount - 1));
        return currentLevel;
    }

    public void MapInfo()
    {
        if (mapTitleText != null) mapTitleText.Text = MapOnScreen?.mapTitle ?? "";
        MapStatus(currentMap);
    }

    public void MapStatus(int index) => levelLockPanel?.SetActive(Saves.state.unlockedMap < index);

    public void LevelInfo() => ShowLevelText(GetCurrentLevelOfMap());

    /// <summary>Level <paramref name="u"/>'s number, and its description, goal and rewards as the chosen kind plays it.</summary>
    private void ShowLevelText(int u)
    {
        if (MapOnScreen is not { mapLevels.Count: > 0 } map || u < 0 || u >= map.mapLevels.Count) return;
        if (levelCounterText != null) levelCounterText.Text = Whole(u + 1) + " / " + Whole(LevelCount);
        var level = map.mapLevels[u].For(StoredKind());
        if (levelInfoText != null) levelInfoText.Text = level.levelDetails;
        if (levelGoalText != null) levelGoalText.Text = Sniper.Game.Level.MissionGoal.Of(level).KillOrder();
        if (goldRewardText != null) goldRewardText.Text = Whole(level.gold);
        if (cashRewardText != null) cashRewardText.Text = Whole(level.cash);
    }

    public void ResetLevelInfo()
    {
        if (levelInfoText != null) levelInfoText.Text = "";
        if (levelGoalText != null) levelGoalText.Text = "";
    }

    /// <summary>Each special kind shows the map's picture when open, else the lock; the chosen kind stands out.</summary>
    public void ResetButtonSprite()
    {
        var map = MapOnScreen;
        var locked = mapListObject?.lockButtonSprite;
        SetPicture(superZombieButtonImage, IsSuperZombieSceneUnlocked ? map?.superZombieButtonSprite : locked);
        SetPicture(extraMissionButtonImage, IsExtraMissionUnlocked ? map?.extraMisstionButtonSprite : locked);
        SetPicture(weaponTrailButtonImage, IsTrailSceneUnlocked ? map?.weaponTrailButtonSprite : locked);
        SetPicture(compaignButtonImage, map?.compaignButtonSprite);
        var state = Saves.state;
        Tint(compaignButtonImage, state.isCompainMissionSelected);
        Tint(weaponTrailButtonImage, state.isTrailMissionSelected);
        Tint(extraMissionButtonImage, state.isExtraMissionSelected);
        Tint(superZombieButtonImage, state.isSuperZombieMissionSelected);
    }

    public void SetTrailLevelCounterText(string startMsg, bool isUnlocked, string lastMsg)
    {
        if (trailLevelCounterText == null) return;
        trailLevelCounterText.Text = isUnlocked ? ""
            : startMsg + " " + Whole(trailSceneUnlockNumber - Saves.GetTrailScene(currentMap)) + " " + lastMsg;
    }

    public void NextButtonState() => nextButton?.SceneObject.SetActive(currentMap < Maps.Count - 1);

    public void PreviousButtonState() => previousButton?.SceneObject.SetActive(currentMap > 0);

    public static void ActivatePanel(SceneObject? panel, bool isShow) => panel?.SetActive(isShow);

    public static void ButtonStatus(UiButton? button, bool status)
    {
        if (button != null) button.Interactable = status;
    }

    private void SpecialButtonsStatus()
    {
        ButtonStatus(trailSceneButton, IsTrailSceneUnlocked);
        ButtonStatus(extraSceneButton, IsExtraMissionUnlocked);
        ButtonStatus(superZombieSceneButton, IsSuperZombieSceneUnlocked);
    }

    private bool IsKindOpen(SelectedLevelType kind) => kind switch
    {
        SelectedLevelType.WeaponTrail => IsTrailSceneUnlocked,
        SelectedLevelType.ExtraMission => IsExtraMissionUnlocked,
        SelectedLevelType.SuperZombie => IsSuperZombieSceneUnlocked,
        _ => true,
    };

    /// <summary>The kind the save state holds; campaign when none is set.</summary>
    private static SelectedLevelType StoredKind() => ChosenKind.Of(Saves.state);

    private void FallBackToOpenKind()
    {
        if (!IsKindOpen(StoredKind())) ChooseKind(SelectedLevelType.Compaign);
    }

    private static void ChooseKind(SelectedLevelType kind)
    {
        var s = Saves.state;
        s.isCompainMissionSelected = kind == SelectedLevelType.Compaign;
        s.isTrailMissionSelected = kind == SelectedLevelType.WeaponTrail;
        s.isExtraMissionSelected = kind == SelectedLevelType.ExtraMission;
        s.isSuperZombieMissionSelected = kind == SelectedLevelType.SuperZombie;
    }

    private static void SetPicture(UiImage? image, Picture? picture)
    {
        if (image != null) image.Picture = picture;
    }

    private void Tint(UiImage? image, bool chosen)
    {
        if (image != null) image.Color = chosen ? Color.White : unchosenKindColor;
    }

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);
}
