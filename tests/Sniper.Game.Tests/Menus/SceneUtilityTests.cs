/*
 * Checks three small scene helpers: a switcher that turns objects on and off at a chosen moment, a
 * rotator that turns the sky in steps, and the developer keys. The switcher and rotator tests
 * place a component in a test world, step it, and then toggle Enabled to see what happens without
 * another frame. The key test uses a full actor scene and the shared SaveManager instance,
 * injecting one key per step.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.Testing;
using Sniper.Game.Core;
using Sniper.Game.Menus;
using Sniper.Game.Tests.Enemies;

namespace Sniper.Game.Tests.Menus;

public class SceneUtilityTests
{
    /// <summary>
    /// The outcome is the same for each moment: enabling comes first and disabling last, so the
    /// shared object ends up off.
    /// </summary>
    [Theory]
    [InlineData(FunctionStates.WhenCreated)]
    [InlineData(FunctionStates.WhenEnabled)]
    [InlineData(FunctionStates.WhenStarted)]
    public void AnObjectOnBothListsEndsUpInactive(FunctionStates moment)
    {
        using var t = GameWorld.New();
        var shared = t.Create("Shared");
        var onlyOn = t.Create("OnlyOn");
        // Starts off, so that finding it on later proves the switcher acted.
        onlyOn.SetActive(false);
        var onlyOff = t.Create("OnlyOff");
        Switcher(t, moment, [onlyOn, shared], [shared, onlyOff]);
        t.Step();

        Assert.False(shared.ActiveSelf);
        Assert.True(onlyOn.ActiveSelf);
        Assert.False(onlyOff.ActiveSelf);
    }

    [Theory]
    [InlineData(FunctionStates.WhenDisabled, true)]
    [InlineData(FunctionStates.None, false)]
    public void ASwitcherActsWhenDisabledOrNeverWithNone(FunctionStates moment, bool acts)
    {
        using var t = GameWorld.New();
        var target = t.Create("Target");
        target.SetActive(false);
        var switcher = Switcher(t, moment, [target], []);
        t.Step();
        Assert.False(target.ActiveSelf);

        // Nothing is stepped after this, so the switch has to happen within the assignment itself.
        switcher.Enabled = false;

        Assert.Equal(acts, target.ActiveSelf);
    }

    [Fact]
    public void TheSkyTurnsByItsStepsEveryIntervalAndRestartsAtOnceWhenEnabledAgain()
    {
        using var t = GameWorld.New();
        var sky = t.Create("Sky");
        // A rotator with no step set is the control: running it must leave the rotation as it was.
        var still = t.Create("Still").AddComponent<SkyboxRotator>();
        var rotator = sky.AddComponent<SkyboxRotator>();
        rotator.y = 1f;
        var before = still.Transform.LocalRotation;
        t.Step(60);

        Assert.Equal(before, still.Transform.LocalRotation);
        // A step at once, then one every 0.015 s of the 60 frames' second (at most one per frame).
        Assert.InRange(Heading(sky), 59f, 61f);

        rotator.Enabled = false;
        float stopped = Heading(sky);
        t.Step(10);
        Assert.Equal(stopped, Heading(sky), 3);
        rotator.Enabled = true;
        // The extra degree is there before any frame runs: enabling takes a step at once rather
        // than waiting out an interval.
        Assert.Equal(stopped + 1f, Heading(sky), 3);
    }

    [Fact]
    public void TheDeveloperKeysKillTheZombiesAndCarsAsHeadshotsAndEmptyTheEnergy()
    {
        using var a = new ActorScene(keepLevelOpen: false);
        var s = a.S;
        for (int i = 0; i < 3; i++) EnemyScene.Rooted(s.Zombie(new Vector3(i * 4f, 0f, 30f), null));
        var car = a.Car(new Vector3(-20f, 0f, 30f), 0f, null, new Vector3(-20f, 0f, 60f));
        s.T.Add<zzzTest>("zzzTest");
        // A starting value above zero makes the final zero meaningful. The asserts follow both key
        // presses, so they pin the joint result.
        SaveManager.Instance.state.remainingEnergyBars = 5;
        s.T.Step();

        s.T.World.Input.Inject(Engine.Input.InputEvent.Down(Key.O));
        s.T.Step();
        s.T.World.Input.Inject(Engine.Input.InputEvent.Down(Key.P));
        s.T.Step();

        // Three zombies and the car, whose cabin takes the 100 as a headshot.
        Assert.Equal(4, s.Game.NumberOfHeadShots);
        Assert.False(car.GetComponent<Sniper.Game.Enemies.NPCHealth>()!.IsAlive);
        Assert.Equal(0, SaveManager.Instance.state.remainingEnergyBars);
    }

    private static float Heading(SceneObject o) => MathX.ToEuler(o.Transform.LocalRotation).Y;

    /// <summary>
    /// The object stays inactive until the moment and both lists are set. Activating it earlier
    /// would let the creation and enabling moments pass with nothing to switch.
    /// </summary>
    private static EnableDisableGos Switcher(TestWorld t, FunctionStates moment, SceneObject[] on, SceneObject[] off)
    {
        var o = t.Create("Switcher");
        o.SetActive(false);
        var switcher = o.AddComponent<EnableDisableGos>();
        switcher.FunctionAt = moment;
        switcher.EnableDisableObjs = new ClsEnableDisableGos { EnableGos = on, DisableGos = off };
        o.SetActive(true);
        return switcher;
    }
}
