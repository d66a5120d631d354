using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Game.Campaign;

// Map buttons, level buttons, mission kinds, the carousel and the start.
public sealed partial class LevelManager
{
    private const float ChosenLevelScale = 1.125f;

    /// <summary>Shows the map buttons (each opening its map's level panel) and reopens the last chosen map.</summary>
    public void InitMapButtons()
    {
        ActivatePanel(mapPanel, true);
        if (mapButtonPanel != null)
        {
            var buttons = mapButtonPanel.Children;
            for (int i = 0; i < buttons.Count; i++)
            {
                int map = i;
                Handle(buttons[i], () => OnMapSelect(map));
            }
        }
        PreviouSelectedMap();
    }

    public void InitNewMapSystem() => InitMapButtons();

    public void PreviouSelectedMap()
    {
        if (!Saves.state.hasPreviouslyMapSelected) return;
        OpenLevelPanel(Math.Clamp(Saves.state.selectedMap, 0, Math.Max(0, Maps.Count - 1)));
    }

    public void OnMapSelect(int currentIndex)
    {
        OpenLevelPanel(currentIndex);
        Saves.state.hasPreviouslyMapSelected = true;
    }

    // The map's level panel in place of the map buttons, the map's furthest open level chosen.
    private void OpenLevelPanel(int map)
    {
        ShowMap(map);
        HideLevelPanels();
        ActivatePanel(mapPanel, false);
        ActivatePanel(PanelsOf(currentMap)?.levelPanel, true);
        InitLevelButtons();
        ButtonStatus(playButton, true);
    }

    /// <summary>Sets each level button of the map on screen: locked past the furthest open level, which stands out.</summary>
    public void InitLevelButtons()
    {
        int u = Saves.GetUnlockedMapCurrentLevel(currentMap);
        var buttons = LevelButtons();
        for (int i = 0; i < buttons.Count; i++)
        {
            int level = i;
            var button = Handle(buttons[i], () => OnLevelSelect(level));
            if (button == null) continue;
            button.Interactable = i <= u;
            Look(button, i <= u ? unlockedLevelSprite : lockedLevelSprite, i == u);
            ShowBestStars(buttons[i], i <= u ? Saves.GetBestStars(currentMap, i) : -1);
        }
    }

    // The level's best stars lit on its button; none on a locked level (-1).
    private static void ShowBestStars(SceneObject button, int best)
    {
        if (button.Find(BestStarsName) is not { } row) return;
        row.SetActive(best >= 0);
        var stars = row.Children;
        for (int i = 0; i < stars.Count; i++)
            if (stars[i].GetComponent<UiImage>() is { } star) star.Color = Sniper.Game.Level.GamePlayUI.StarColor(i, best);
    }

    public void OnLevelSelect(int index)
    {
        currentLevel = index;
        var buttons = LevelButtons();
        int stored = Saves.state.selectLevel;
        int u = Saves.GetUnlockedMapCurrentLevel(currentMap);
        foreach (int other in new[] { stored, u })
            if (other >= 0 && other < buttons.Count && buttons[other].GetComponent<UiButton>() is { } b) Mark(b, false);
        if (index >= 0 && index < buttons.Count && buttons[index].GetComponent<UiButton>() is { } chosen) Mark(chosen, true);
        Saves.state.selectLevel = currentLevel;
        // The text follows the level chosen, so its goal is the one that level asks.
        ShowLevelText(index);
        ButtonStatus(playButton, true);
    }

    public void CloseLevelPanels()
    {
        ActivatePanel(mapPanel, true);
        HideLevelPanels();
        Saves.state.hasPreviouslyMapSelected = false;
        ButtonStatus(playButton, false);
        Saves.Save();
    }

    public void OnSelectCompainLevel()
    {
        ChooseKind(SelectedLevelType.Compaign);
        ResetButtonSprite();
        LevelInfo();
        ButtonStatus(playButton, true);
    }

    public void OnSelectWeaponTrailLevel() => SelectSpecialKind(SelectedLevelType.WeaponTrail);

    public void OnSelectExtraMissionLevel() => SelectSpecialKind(SelectedLevelType.ExtraMission);

    public void OnSelectSuperZombieLevel() => SelectSpecialKind(SelectedLevelType.SuperZombie);

    // Their buttons are not interactable while the kind is closed.
    private void SelectSpecialKind(SelectedLevelType kind)
    {
        ChooseKind(kind);
        ResetButtonSprite();
        ResetLevelInfo();
        ButtonStatus(playButton, true);
    }

    public void NextMap()
    {
        if (currentMap < Maps.Count - 1) MoveCarousel(currentMap + 1);
    }

    public void PreviousMap()
    {
        if (currentMap > 0) MoveCarousel(currentMap - 1);
    }

    // The carousel shows another map: the old map's level panel closes, so nothing of it can be played.
    private void MoveCarousel(int map)
    {
        ShowMap(map);
        ResetLevelInfo();
        HideLevelPanels();
        ActivatePanel(mapPanel, true);
        Saves.state.hasPreviouslyMapSelected = false;
        ButtonStatus(playButton, false);
    }

    /// <summary>The level on screen is unlocked and the chosen kind is open on its map.</summary>
    public bool IsChoicePlayable =>
        currentMap >= 0 && currentMap < Maps.Count
        && currentLevel >= 0 && currentLevel < LevelCount
        && currentLevel <= Saves.GetUnlockedMapCurrentLevel(currentMap)
        && IsKindOpen(StoredKind());

    /// <summary>Writes the choice into the save state; refuses a locked level or a closed kind.</summary>
    public bool StartGame()
    {
        if (!IsChoicePlayable)
        {
            Saves.World.Log.Error($"LevelManager: map {currentMap}, level {currentLevel}, {StoredKind()} is not open; nothing started");
            return false;
        }
        var state = Saves.state;
        if (IsTrailSceneUnlocked) state.currentTrailScene = 0;
        state.selectedMap = currentMap;
        state.selectLevel = currentLevel;
        Saves.Save();
        return true;
    }

    private NewLevelUIs? PanelsOf(int map) => map >= 0 && map < levelPanels.Length ? levelPanels[map] : null;

    private IReadOnlyList<SceneObject> LevelButtons() => PanelsOf(currentMap)?.levelButtonPanel?.Children ?? [];

    private void HideLevelPanels()
    {
        foreach (var panel in levelPanels) ActivatePanel(panel.levelPanel, false);
    }

    // Replaces the button's handlers, so that reopening the screen never stacks them.
    private static UiButton? Handle(SceneObject o, Action onTap)
    {
        if (o.GetComponent<UiButton>() is not { } button) return null;
        button.RemoveAllListeners();
        button.AddListener(onTap);
        return button;
    }

    private void Look(UiButton button, Picture? picture, bool chosen)
    {
        if (button.GetComponent<UiImage>() is { } image) image.Picture = picture;
        Mark(button, chosen);
    }

    private void Mark(UiButton button, bool chosen)
    {
        if (button.GetComponent<UiImage>() is { } image) image.Color = chosen ? selectedLevelColor : defaultLevelColor;
        button.Layout.Scale = new Vector2(chosen ? ChosenLevelScale : 1f);
    }
}
