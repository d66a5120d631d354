using Sniper.Engine.Input;

namespace Sniper.Engine.Testing;

/// <summary>Tests press actions, as the autoplay bot does, not the keys bound to them.</summary>
public static class ActionPresses
{
    /// <summary>Holds the action for one frame and lets go in the next; steps both frames.</summary>
    public static void Press(this TestWorld test, InputAction action)
    {
        test.Hold(action);
        test.Step();
        test.Release(action);
        test.Step();
    }

    /// <summary>Holds the action from the next frame on, until <see cref="Release"/>.</summary>
    public static void Hold(this TestWorld test, InputAction action) => test.World.Input.Inject(InputEvent.ActionDown(action));

    /// <summary>Lets go of the action in the next frame.</summary>
    public static void Release(this TestWorld test, InputAction action) => test.World.Input.Inject(InputEvent.ActionUp(action));
}
