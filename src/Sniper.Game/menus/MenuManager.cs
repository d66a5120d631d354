using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.Scenes;
using Sniper.Game.Campaign;
using Sniper.Game.Core;
using Sniper.Game.Economy;
using Sniper.Game.Platform;

namespace Sniper.Game.Menus;

/// <summary>
/// The menu's controller: its operations are bound to the menu's buttons. It slides the screens, shows
/// and hides the pop-ups, opens the links and starts a level through the mission selection, the energy
/// bars and the loading screen. The pop-ups and links are in MenuManager.Popups.cs.
/// </summary>
[NeverCopied]
public sealed partial class MenuManager : Singleton<MenuManager>
{
    public const int FirstMapScene = 2;
    public const string NoEnergyLine = "Not enough energy to play! Kindly wait or buy energy bars from Energy menu";

    public SceneObject? weaponUpgradePanel;
    public SceneObject? weaponPanel;
    public SceneObject? suppliesPanel;
    public SceneObject? exitPanel;
    public SceneObject? videoAdPopupDialog;
    public SceneObject? videoGreetingPopupDialog;
    public SceneObject? energyErrorPanel;
    public LevelManager levelManager = new();
    public TransitionManager transitionManager = new();
    public Loader levelLoader = new();
    public bool isShowingExitPanel;

    protected override void OnStarted()
    {
        World.Clock.TimeScale = 1f;
        World.Input.CursorLocked = false;
        World.Input.Actions.Context = InputContext.Menu;
        transitionManager.isAtHomeMenu = true;
        levelLoader.SetLoadingCanvas(false);
        videoAdPopupDialog?.SetActive(false);
        videoGreetingPopupDialog?.SetActive(false);
        energyErrorPanel?.SetActive(false);
        ShowExitPanel(isShowingExitPanel);
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.Actions.Pressed(InputAction.Back)) Back();
        else if (input.Actions.Pressed(InputAction.Confirm)) Confirm();
        transitionManager.Animate(World.Clock.UnscaledDeltaTime);
    }

    /// <summary>
    /// The back key: closes the topmost pop-up, else steps back a screen, and at home opens the exit
    /// dialog. The exit toggle follows the dialog, so one press always does something a player sees.
    /// </summary>
    public void Back()
    {
        if (TopmostPopup() is { } popup)
        {
            popup.Cancel();
            return;
        }
        if (transitionManager.Screen == TransitionManager.MissionSelection && levelManager.mapPanel is { ActiveSelf: false })
        {
            BackToMapPanel();
            return;
        }
        if (!transitionManager.isAtHomeMenu)
        {
            BackToHome();
            return;
        }
        isShowingExitPanel = true;
        ShowExitPanel(true);
        videoAdPopupDialog?.SetActive(false);
    }

    /// <summary>Enter: confirms the topmost pop-up, else presses play on the mission-selection screen.</summary>
    public void Confirm()
    {
        if (TopmostPopup() is { } popup) popup.Confirm();
        else if (transitionManager.Screen == TransitionManager.MissionSelection) levelManager.playButton?.Tap();
    }

    /// <summary>
    /// Starts the chosen level: without a bar only the energy error shows; a level that cannot be
    /// started, or a second press while a load runs, spends nothing.
    /// </summary>
    public void Play()
    {
        if (World.Transition != SceneTransitionState.Idle)
        {
            World.Log.Info("Play: a scene is already loading");
            return;
        }
        if (SaveManager.Instance.state.remainingEnergyBars <= 0)
        {
            energyErrorPanel?.SetActive(true);
            if (World.Log.IsDevelopment) World.Log.Info(NoEnergyLine);
            return;
        }
        int scene = FirstMapScene + levelManager.currentMap;
        if (!World.Scenes.Contains(scene))
        {
            World.Log.Error($"Play: there is no scene {scene} for map {levelManager.currentMap}; staying in the menu");
            return;
        }
        if (!levelManager.IsChoicePlayable)
        {
            World.Log.Error("Play: the chosen level or mission kind is locked");
            return;
        }
        EnergyManager.Instance.SetEnergyTimer();
        levelManager.StartGame();
        StartRoutine(levelLoader.Loading(World, FirstMapScene + SaveManager.Instance.state.selectedMap));
    }

    public void BackToHome()
    {
        transitionManager.NavigateTo(TransitionManager.Home);
        Click();
    }

    public void LevelsMenu()
    {
        levelManager.InitMaps();
        transitionManager.NavigateTo(TransitionManager.MissionSelection);
        Click();
    }

    public void CompainLevel()
    {
        levelManager.OnSelectCompainLevel();
        Click();
    }

    public void WeaponTrailLevel()
    {
        levelManager.OnSelectWeaponTrailLevel();
        Click();
    }

    public void ExtraMissionLevel()
    {
        levelManager.OnSelectExtraMissionLevel();
        Click();
    }

    public void SuperMissionLevel()
    {
        levelManager.OnSelectSuperZombieLevel();
        Click();
    }

    public void NextMap()
    {
        levelManager.NextMap();
        Click();
    }

    public void PreviousMap()
    {
        levelManager.PreviousMap();
        Click();
    }

    public void BackToMapPanel() => levelManager.CloseLevelPanels();

    /// <summary>Opens the upgrades through the armory's own set-up (the selected weapons, one click).</summary>
    public void UpgradeMenu()
    {
        weaponPanel?.SetActive(false);
        transitionManager.NavigateTo(TransitionManager.ArmoryAndStore);
        if (World.FindFirst<StoreManager>() is { } store) store.WeaponUpgradeMenu();
        else Click();
    }

    /// <summary>Opens the store on the supplies shop.</summary>
    public void StoreMenu()
    {
        weaponUpgradePanel?.SetActive(false);
        weaponPanel?.SetActive(false);
        transitionManager.NavigateTo(TransitionManager.ArmoryAndStore);
        if (World.FindFirst<StoreManager>() is { } store) store.SuppliesMenu();
        else Click();
    }

    /// <summary>Quits the application; the quit work of every component (the energy note among them) runs first.</summary>
    public void CloseGame() => World.RequestQuit();

    private static void Click() => ClickSound.Instance.PlayClickSound();

    private PlatformServices Services => PlatformServices.Of(World);
}
