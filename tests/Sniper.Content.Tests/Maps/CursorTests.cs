/*
 * Opens each kind of panel in a real level and checks the mouse capture and input context on both
 * sides of it. Playing gives a world past its intro with the cursor captured; Open brings up one
 * panel and returns a check for its visibility and, where there is one, the button back to play.
 * The theory then checks that the cursor is free and, if it got a button, clicks it and expects
 * the capture back. Some panels are reached through others, so Open calls itself.
 */
using Sniper.Content.Actors;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Economy;
using Sniper.Game.Core;
using Sniper.Game.Level;
using Sniper.Game.Menus;

namespace Sniper.Content.Tests.Maps;

/// <summary>
/// In a shipped level the mouse is captured only while the player aims: every panel frees it (the window
/// shows the pointer and stops mouse look), and going back to play captures it again without any key held.
/// The objective card is no panel: it takes no clicks, and the player aims while it shows.
/// </summary>
public sealed class CursorTests
{
    public enum Panel { Pause, ChestReward, Won, Failed, LoadingFromPause, LoadingFromResult, EnergyCardInTheMenu }

    private static HudInput Hud(MapWorld map) => map.World.FindFirst<HudInput>()!;

    /// <summary>
    /// Single throws when the name is missing or found twice under the canvas, so a renamed button
    /// fails here and not later at the click.
    /// </summary>
    private static UiButton Button(SceneObject canvas, string name) =>
        canvas.GetComponentsInChildren<UiButton>().Single(b => b.SceneObject.Name == name);

    /// <summary>
    /// Proves the starting state before handing it over: cursor free in the intro, captured two
    /// steps after the skip. The caller owns the world and must dispose it.
    /// </summary>
    private static MapWorld Playing()
    {
        var map = new MapWorld(0, 0);
        Assert.True(Hud(map).IntroCanvas!.IsShown);
        Assert.False(map.World.Input.CursorLocked);
        map.T.Press(InputAction.Skip);
        map.T.Step(2);
        Assert.True(map.World.Input.CursorLocked);
        // The objective card takes no clicks and play runs under it: the mouse aims.
        Assert.True(map.World.FindFirst<ObjectiveDisplay>()!.Card!.IsShown);
        Assert.Equal(InputContext.Play, map.World.Input.Actions.Context);
        return map;
    }

    /// <summary>
    /// Returns a function, not a value, because the test asks twice: once with the panel open and
    /// again after going back. A panel without a Canvas counts as not shown.
    /// </summary>
    private static Func<bool> Shows(SceneObject panel) => () => panel.GetComponent<Canvas>() is { IsShown: true };

    /// <summary>Opens the panel as play would; says whether it shows, and gives the control that goes back to play, if any.</summary>
    private static (Func<bool> Shown, UiButton? Back) Open(MapWorld map, Panel panel)
    {
        var level = GameManager.Instance;
        var ui = level.gamePlayUI;
        switch (panel)
        {
            case Panel.Pause:
                map.T.Click(Button(Hud(map).PlayCanvas!.SceneObject, "PauseButton"));
                return (Shows(ui.LevelPausedCanvas!), Button(ui.LevelPausedCanvas!, "ResumeButton"));
            case Panel.ChestReward:
            {
                var chest = map.World.FindFirst<ChestBox>()!;
                // Runs the chest's opening routine directly, so no aiming or shooting is needed to
                // get the panel.
                chest.StartRoutine(chest.Open());
                map.T.StepUntil(() => chest.IsPanelShown, 60);
                return (() => chest.IsPanelShown, Button(map.World.FindByName(ChestParts.CanvasName)!, "CloseButton"));
            }
            case Panel.Won:
                // One call for each zombie the level requires; then the stopped clock tells that
                // the result is up.
                for (int i = 0; i < map.Map.mapLevels[0].requiredZombies; i++) level.LevelComplete();
                map.T.StepUntil(() => map.World.Clock.TimeScale == 0f, 120);
                return (Shows(ui.LevelCompleteCanvas!), null);
            case Panel.Failed:
                level.LevelFailed(LevelFailure.CivilianKilled);
                map.T.StepUntil(() => map.World.Clock.TimeScale == 0f, 120);
                return (Shows(ui.LevelFailedCanvas!), null);
            case Panel.LoadingFromPause:
                // The restart button sits on the pause panel, so that panel is opened first. Its
                // returned pair is dropped, since the loading canvas is what gets checked.
                Open(map, Panel.Pause);
                map.T.Click(Button(ui.LevelPausedCanvas!, "RestartButton"));
                return (Shows(Hud(map).BlockingCanvas!.SceneObject), null);
            case Panel.LoadingFromResult:
                Open(map, Panel.Failed);
                map.T.Click(Button(ui.LevelFailedCanvas!, "RetryButton"));
                return (Shows(Hud(map).BlockingCanvas!.SceneObject), null);
            default:
            {
                Open(map, Panel.Failed);
                map.T.Click(Button(ui.LevelFailedCanvas!, "MenuButton"));
                // The scene index alone is not enough: the transition must be idle too before the
                // menu is used.
                map.T.StepUntil(() => map.World.ActiveSceneIndex == GameManager.MenuSceneIndex && map.World.Transition == SceneTransitionState.Idle, 600);
                map.T.Step(2);
                Assert.Equal(GameManager.MenuSceneIndex, map.World.ActiveSceneIndex);
                // Must be zero before Play is called, as the energy card is expected only when no
                // bars are left.
                SaveManager.Instance.state.remainingEnergyBars = 0;
                var menu = MenuManager.Instance;
                menu.Play();
                return (() => menu.energyErrorPanel is { ActiveInHierarchy: true }, null);
            }
        }
    }

    /// <summary>
    /// Takes in each enum value, so a new Panel member is tested at once, but lands in Open's
    /// default branch, the menu's energy card, until it gets a case of its own.
    /// </summary>
    public static TheoryData<Panel> Panels => new(Enum.GetValues<Panel>());

    [Theory]
    [MemberData(nameof(Panels))]
    public void EveryPanelFreesTheCursorAndGoingBackToPlayCapturesItAgain(Panel panel)
    {
        using var map = Playing();
        var (shown, back) = Open(map, panel);
        map.T.Step();

        Assert.True(shown(), $"{panel}: the panel does not show");
        Assert.False(map.World.Input.CursorLocked, $"{panel}: the cursor is still captured");
        Assert.NotEqual(InputContext.Play, map.World.Input.Actions.Context);
        // Result, loading and menu panels have no way back to the same play, so their check ends
        // here.
        if (back == null) return;

        map.T.Click(back);
        map.T.Step();
        Assert.False(shown());
        Assert.True(map.World.Input.CursorLocked, $"{panel}: back in play the cursor is free");
        // The capture must come from the return to play itself, with the free-cursor action not
        // held.
        Assert.False(map.World.Input.Actions.Held(InputAction.FreeCursor));
    }
}
