/*
 * Drives the main menu as a player would, with clicks, keys and calls to the menu's own methods,
 * and checks popups, Back handling, starting a map, and the options. Each test calls Open first,
 * which builds a MenuWorld and runs its first frame; the helpers then work on that world. Tests of
 * kept settings call Restart, which opens a new run on the same preference file. After that, menu
 * objects must be fetched again through m, since the old ones belong to the closed world.
 */
using Sniper.Engine.Input;
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Menus;

namespace Sniper.Game.Tests.Menus;

public sealed class MenuTests : IDisposable
{
    /// <summary>
    /// Null until Open runs. Dispose uses it without a check, so a test that never calls Open would
    /// fail there.
    /// </summary>
    private MenuWorld m = null!;

    public void Dispose() => m.Dispose();

    /// <summary>
    /// mapScenes limits how many maps have a scene to load: with 1, only map 0 can be started.
    /// </summary>
    private MenuWorld Open(int mapScenes = int.MaxValue)
    {
        m = new MenuWorld { MapScenes = mapScenes };
        return m.Start();
    }

    /// <summary>
    /// Press and release each get their own frame, so the menu sees the key go down once and a
    /// second Press of the same key counts as a new one.
    /// </summary>
    private void Press(Key key)
    {
        m.World.Input.Inject(InputEvent.Down(key));
        m.T.Step();
        m.World.Input.Inject(InputEvent.Up(key));
        m.T.Step();
    }

    /// <summary>
    /// Paths start at the popups' root object. A renamed or moved object makes Find come back empty
    /// and the test fail here.
    /// </summary>
    private UiButton Button(string path) => m.Parts.Popups.SceneObject.Find(path)!.GetComponent<UiButton>()!;

    [Fact]
    public void TheMenuStartsAtHomeWithEveryPopupHiddenAndTheCursorFree()
    {
        Open();
        Assert.True(m.Menu.transitionManager.isAtHomeMenu);
        Assert.All(m.Menu.popups, p => Assert.False(p.IsShown));
        Assert.False(m.World.Input.CursorLocked);
        Assert.Equal(1f, m.World.Clock.TimeScale);
    }

    [Fact]
    public void BackAtHomeOpensAndClosesTheExitDialogAndClosesTheVideoOfferFirst()
    {
        Open();
        Press(Key.Escape);
        Assert.True(m.Menu.exitPanel!.ActiveSelf);
        Assert.True(m.Menu.isShowingExitPanel);
        Press(Key.Escape);
        Assert.False(m.Menu.exitPanel.ActiveSelf);
        Assert.False(m.Menu.isShowingExitPanel);
        // The video offer is open over the home menu, so Back must close only the offer and leave
        // the exit dialog shut.
        m.Menu.ShowVideoPanel();
        Press(Key.Escape);
        Assert.False(m.Menu.videoAdPopupDialog!.ActiveSelf);
        Assert.False(m.Menu.exitPanel.ActiveSelf);
    }

    [Fact]
    public void BackAwayFromHomeStepsBackAndTheNextBackAtHomeOpensTheExitDialogAtOnce()
    {
        Open();
        // This takes the menu two levels away from home: the map list, then a map's levels. Two
        // Backs undo that one at a time, and only the third may open the exit dialog.
        m.Menu.LevelsMenu();
        m.Selection.OnMapSelect(0);
        Press(Key.Escape); // the level panel back to the maps
        Assert.True(m.Selection.mapPanel!.ActiveSelf);
        Assert.False(m.Menu.transitionManager.isAtHomeMenu);
        Press(Key.Escape); // back home
        Assert.True(m.Menu.transitionManager.isAtHomeMenu);
        Assert.False(m.Menu.exitPanel!.ActiveSelf);
        Press(Key.Escape);
        Assert.True(m.Menu.exitPanel.ActiveSelf);
    }

    [Fact]
    public void EnterAndEscapeAnswerTheTopmostPopup()
    {
        Open();
        m.Menu.ShowVideoPanel();
        // Two popups are now open at once with the energy error on top, so Enter must close that
        // one and leave the offer for the following Escape.
        m.Menu.energyErrorPanel!.SetActive(true);
        Press(Key.Enter);
        Assert.False(m.Menu.energyErrorPanel.ActiveSelf);
        Assert.True(m.Menu.videoAdPopupDialog!.ActiveSelf);
        Press(Key.Escape);
        Assert.False(m.Menu.videoAdPopupDialog.ActiveSelf);
        m.Menu.SetVideoAdGreetingDialog(true);
        m.T.Click(Button("VideoGreetingPopupDialog/Card/OkButton"));
        Assert.False(m.Menu.videoGreetingPopupDialog!.ActiveSelf);
        // With no popup left, Escape raises the exit dialog, and Enter then confirms it.
        Press(Key.Escape);
        Press(Key.Enter); // quit
        Assert.True(m.World.QuitRequested);
    }

    [Fact]
    public void PlayWithoutABarShowsOnlyTheEnergyError()
    {
        Open();
        // The saved count and the timer's own count are both emptied, so neither can still offer a
        // bar to Play.
        m.State.remainingEnergyBars = 0;
        m.Energy.energyTimer.remainingEnergyBars = 0;
        m.Menu.LevelsMenu();
        m.Selection.OnMapSelect(1);
        m.Menu.Play();
        Assert.True(m.Menu.energyErrorPanel!.ActiveSelf);
        // Map 1 was chosen on the screen, yet the saved map stays 0: a refused start writes
        // nothing.
        Assert.Equal((0, 0), (m.State.selectedMap, m.State.remainingEnergyBars));
        Assert.Equal(SceneTransitionState.Idle, m.World.Transition);
    }

    /// <summary>
    /// A map's scene index is the map number plus 2, so map 1 loads scene 3.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    public void PlaySpendsOneBarAndLoadsTheMapsSceneBehindTheLoadingScreen(int map, int scene)
    {
        Open();
        m.Menu.LevelsMenu();
        m.Selection.OnMapSelect(map);
        m.Menu.Play();
        m.Menu.Play(); // a second press while the load runs is ignored
        // Going from 8 to 7 after two calls shows that only the first was charged. Time stands
        // still while the load runs.
        Assert.Equal(7, m.State.remainingEnergyBars);
        Assert.Equal(0f, m.World.Clock.TimeScale);
        m.T.StepUntil(() => m.World.ActiveSceneIndex == scene, 20);
        Assert.Equal(7, m.State.remainingEnergyBars);
        Assert.Equal(map, m.State.selectedMap);
    }

    [Fact]
    public void PlayOfAMapWithoutAScenePromisesNothingAndStaysInTheMenu()
    {
        // Only scene 2 exists here, while map 1 needs scene 3. The check has to come before any
        // change, so the bars, the saved map and the time scale are all still as they were.
        Open(mapScenes: 1);
        m.Menu.LevelsMenu();
        m.Selection.OnMapSelect(1);
        m.Menu.Play();
        Assert.Equal((8, 0), (m.State.remainingEnergyBars, m.State.selectedMap));
        Assert.Equal(SceneTransitionState.Idle, m.World.Transition);
        Assert.Equal(1f, m.World.Clock.TimeScale);
        Assert.Contains(m.T.Log.Errors, e => e.StartsWith("Play: there is no scene 3", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLoadingBarRunsAheadOfTheLoad()
    {
        Open();
        // Two load frames make the progress move in steps of 0.45, up to the 0.9 at which the
        // scene is switched.
        m.World.BackgroundLoadFrames = 2;
        m.Menu.LevelsMenu();
        m.Selection.OnMapSelect(0);
        m.Menu.Play();
        var loader = m.Menu.levelLoader;
        m.T.Step(); // the load moves at the end of the frame: 0.45
        m.T.Step();
        // At progress 0.45 the bar is half full, being 0.45 of 0.9, while the text shows the plain
        // 45%. The two are therefore not the same number.
        Assert.Equal((0.5f, "45%"), (loader.loadingBar!.FillAmount, loader.loadingText!.Text));
        m.T.Step(); // 0.9, then the switch
        Assert.Equal("90%", loader.loadingText.Text);
    }

    [Fact]
    public void TheSwitchesAndTheSensitivityAreKeptAcrossARestart()
    {
        Open();
        m.T.Click(m.Parts.Home.Find("OptionsButton")!.GetComponent<UiButton>()!);
        var options = m.Options;
        Assert.True(options.optionPanel!.ActiveSelf);
        m.T.Click(Button("OptionsPanel/Card/GameTab/MusicButton"));
        m.T.Click(Button("OptionsPanel/Card/GameTab/SoundButton"));
        // The sensitivity starts at 90 %, so one step down shows 80 %.
        m.T.Click(Button("OptionsPanel/Card/GameTab/SensitivityRow/ReduceButton"));
        Assert.Equal("80 %", options.sensitivityPercentageText!.Text);
        var music = m.World.FindFirst<BackgroundMusic>()!.audio!;
        Assert.False(music.IsPlaying);

        m.Restart(System.TimeSpan.Zero);
        // The stored multiplier is a tenth of the shown share: 80 % is kept as 0.08.
        Assert.Equal((false, false, 0.08f), (m.State.IsMusicOn, m.State.IsSoundOn, m.State.sensitivityMultiplyer));
        Assert.Same(m.Options.musicOffSprite, m.Options.musicBtnImage!.Picture);
        Assert.Same(m.Options.soundOffSprite, m.Options.soundBtnImage!.Picture);
        Assert.Equal("80 %", m.Options.sensitivityPercentageText!.Text);
        Assert.False(m.World.FindFirst<BackgroundMusic>()!.audio!.IsPlaying);
    }

    [Fact]
    public void TheSensitivityStepsInWholeTensOfPercentBetweenTenAndAHundred()
    {
        Open();
        var options = m.Options;
        var shown = new List<string>();
        options.IncreaseSensitivity();
        shown.Add(options.sensitivityPercentageText!.Text);
        options.IncreaseSensitivity();
        shown.Add(options.sensitivityPercentageText.Text);
        // From 100 %, nine steps reach 10 % and the last two must stay there. The ten steps up
        // that follow likewise reach 100 % after nine and hold.
        for (int i = 0; i < 11; i++)
        {
            options.ReduceSensivity();
            shown.Add(options.sensitivityPercentageText.Text);
        }
        for (int i = 0; i < 10; i++)
        {
            options.IncreaseSensitivity();
            shown.Add(options.sensitivityPercentageText.Text);
        }
        Assert.Equal(
            ["100 %", "100 %", "90 %", "80 %", "70 %", "60 %", "50 %", "40 %", "30 %", "20 %", "10 %", "10 %", "10 %",
             "20 %", "30 %", "40 %", "50 %", "60 %", "70 %", "80 %", "90 %", "100 %", "100 %"],
            shown);
        // The comparison is exact, so 23 steps up and down must leave no rounding drift in the
        // stored value.
        Assert.Equal(0.1f, m.State.sensitivityMultiplyer);
        Assert.Equal(1f, options.sensitivityFillBar!.FillAmount);
    }

    [Fact]
    public void AKeyPressRebindsAnActionShowsAClashAndEscapeCancelsWithoutClosingTheOptions()
    {
        Open();
        m.Options.OpenOptionPanel();
        m.T.Click(Button("OptionsPanel/Card/KeysTabButton"));
        var rebinder = m.World.FindFirst<KeyRebinder>()!;
        // The click makes the rebinder wait for a key, and the next key pressed becomes the
        // binding. Space already belongs to JUMP, so the clash is reported but the new binding is
        // kept.
        m.T.Click(Button("OptionsPanel/Card/KeysTab/reload/Keys"));
        Press(Key.Space);
        var table = m.World.Input.Actions;
        Assert.Equal([Key.Space], table.BindingsOf(InputAction.Reload));
        Assert.Equal("Space is now RELOAD and also JUMP: change one of them", rebinder.status!.Text);
        Assert.Equal("Space", m.Parts.Popups.SceneObject.Find("OptionsPanel/Card/KeysTab/reload/Keys/Label")!.GetComponent<UiText>()!.Text);

        m.T.Click(Button("OptionsPanel/Card/KeysTab/reload/Keys"));
        // While a key is awaited, Escape belongs to the rebinder: it cancels the wait, leaves
        // Space bound and must not reach the menu, which would close the options.
        Press(Key.Escape);
        Assert.Equal([Key.Space], table.BindingsOf(InputAction.Reload));
        Assert.True(m.Options.optionPanel!.ActiveSelf);
        Press(Key.Escape); // now it is the menu's back again
        Assert.False(m.Options.optionPanel.ActiveSelf);

        m.Options.OpenOptionPanel();
        m.T.Click(Button("OptionsPanel/Card/KeysTab/ResetButton"));
        Assert.Equal([Key.R], table.BindingsOf(InputAction.Reload));
    }

    [Fact]
    public void TheDesktopSettingsApplyAtOnceAndAreKeptAcrossARestart()
    {
        Open();
        m.Options.OpenOptionPanel();
        m.T.Click(Button("OptionsPanel/Card/SettingsTabButton"));
        m.T.Click(Button("OptionsPanel/Card/SettingsTab/InvertY/Button"));
        m.T.Click(Button("OptionsPanel/Card/SettingsTab/Zoom/Button"));
        // The input table changes in the same run, without a restart or a confirming button.
        Assert.True(m.World.Input.Actions.InvertLookY);
        // The slider's value is set directly instead of dragged; the volume must follow from the
        // change of value alone.
        m.Parts.Popups.SceneObject.Find("OptionsPanel/Card/SettingsTab/MusicVolume/Slider")!.GetComponent<UiSlider>()!.Value = 0.25f;
        Assert.Equal(0.25f, m.World.Audio.MusicVolume);

        m.Restart(System.TimeSpan.Zero);
        // Read from the new run's preferences, so the values have passed through the file. The
        // button's label is checked too, as it is filled separately when the menu is built.
        var kept = PlayerSettings.Load(m.World.Preferences);
        Assert.Equal((true, true, 0.25f), (kept.InvertY, kept.HoldToZoom, kept.MusicVolume));
        Assert.Equal("ON", m.Parts.Popups.SceneObject.Find("OptionsPanel/Card/SettingsTab/InvertY/Button/Label")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void TheSettingsReadEachFrameFollowEveryChangeToTheStore()
    {
        Open();
        var store = m.World.Preferences;
        var first = PlayerSettings.Load(store);
        // With the store unchanged, Load hands back the same object, which keeps a call in each
        // frame cheap. A write or DeleteAll must make the next Load read anew, or callers would go
        // on seeing old settings.
        Assert.Same(first, PlayerSettings.Load(store));
        store.SetFloat(PlayerSettings.KeyPrefix + nameof(PlayerSettings.MasterVolume), 0.5f);
        Assert.Equal(0.5f, PlayerSettings.Load(store).MasterVolume);
        store.DeleteAll();
        Assert.Equal(new PlayerSettings(), PlayerSettings.Load(store));
    }
}
