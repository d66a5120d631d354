using Sniper.Engine.Core;
using Sniper.Game.Ads;
using Sniper.Game.Menus;
using Sniper.Game.Player;

namespace Sniper.Game.Level;

// The operations the level's on-screen controls are bound to.
public sealed partial class GameManager
{
    public const int FirstSceneIndex = 0;
    public const int MenuSceneIndex = 1;

    public void PuaseLevel()
    {
        World.Clock.TimeScale = 0f;
        gamePlayUI.ActivateLevelPause();
        AdManager.Instance.ShowBanner(true);
        ClickSound.Instance.PlayClickSound();
    }

    public void LevelResume()
    {
        gamePlayUI.ActivateGamePlayCanvas(true);
        World.Clock.TimeScale = 1f;
        AdManager.Instance.ShowBanner(false);
        ClickSound.Instance.PlayClickSound();
    }

    /// <summary>Reloads this level's scene; no energy is spent.</summary>
    public void RestartLevel()
    {
        StartRoutine(sceneLoader.Loading(World, World.ActiveSceneIndex));
        ClickSound.Instance.PlayClickSound();
    }

    /// <summary>Back to the menu, where the next level is chosen.</summary>
    public void NextLevel()
    {
        StartRoutine(sceneLoader.Loading(World, MenuScene()));
        ClickSound.Instance.PlayClickSound();
    }

    public void MainMenu() => StartRoutine(sceneLoader.Loading(World, MenuScene()));

    /// <summary>Toggles between the sniper rifle (slot 1) and the rifle (slot 2); leaving slot 1 leaves the zoom.</summary>
    public void SwitchWeapon()
    {
        if (weaponInOrder == 2)
        {
            weaponInOrder = 1;
        }
        else if (weaponInOrder == 1)
        {
            AddSelectedWeapon.Instance.DisableScope();
            weaponInOrder = 2;
        }
        weaponRack?.SwitchToSlot(weaponInOrder);
        currentWeapon = weaponRack?.WeaponIn(weaponInOrder);
        SetBulletText();
    }

    /// <summary>Spends one radar cell: every zombie present at level start shows through walls for a while.</summary>
    public void DetectZombies()
    {
        if (remainingRadarSkills <= 0) return;
        remainingRadarSkills--;
        foreach (var marker in zombieShaders)
        {
            if (!IsAlive(marker)) continue;
            marker.SetSeeThrough();
            gamePlayUI.SetSkillText(gamePlayUI.radarSkillText, remainingRadarSkills);
        }
        Saves.state.radarCells = remainingRadarSkills;
        Saves.Save();
    }

    /// <summary>Ends the intro at once: camera off, play HUD on, skip control hidden.</summary>
    public void SkipCenimatic()
    {
        ccf?.DeactivateCamera();
        gamePlayUI.ActivateGamePlayCanvas(true);
        cenimaticCam.Skip();
    }

    public void ActivateItems() => isCameraAnimationStopped = false;

    public void ActivatePlayer(bool status) => Player?.SetActive(status);

    /// <summary>Advances the map's weapon-trial counter and draws the level the next trial plays.</summary>
    public void UpdateTrailScene()
    {
        var saves = Saves;
        saves.SetTrailScene(currentSelectedMap, saves.GetTrailScene(currentSelectedMap) + 1);
        saves.state.currentTrailScene = World.Random.Range(0, LevelCount);
        saves.Save();
    }

    /// <summary>Advances the map's extra-mission counter and draws the level the next extra mission plays.</summary>
    public void UpdateExtraMissionScene()
    {
        var saves = Saves;
        saves.SetExtraScene(currentSelectedMap, saves.GetExtraScene(currentSelectedMap) + 1);
        saves.state.currentExtraScene = World.Random.Range(0, LevelCount);
        saves.Save();
    }

    public void UpdateSuperZombieScene() =>
        Saves.SetSuperZombieScene(currentSelectedMap, Saves.GetSuperZombieScene(currentSelectedMap) + 1);

    /// <summary>The menu scene, or the first scene while the game has no menu scene.</summary>
    private int MenuScene()
    {
        if (World.Scenes.Contains(MenuSceneIndex)) return MenuSceneIndex;
        World.Log.Info("There is no menu scene yet; going back to the first scene");
        return FirstSceneIndex;
    }
}
