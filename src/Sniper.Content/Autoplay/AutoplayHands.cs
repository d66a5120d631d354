using Sniper.Engine;
using Sniper.Engine.Input;
using Sniper.Game.Level;
using Sniper.Game.Player;
using Sniper.Kit;

namespace Sniper.Content.Autoplay;

/// <summary>
/// The autoplay bots' hands: actions pressed for one frame and let go on the next, and what the bots read
/// of the level before they act (the intro, the living player, how far a pixel of mouse turns the view).
/// </summary>
public sealed class AutoplayHands
{
    private readonly List<InputAction> held = [];
    private double playSince = double.NaN;

    /// <summary>Lets go of what was pressed on the frame before.</summary>
    public void Release(List<InputEvent> events)
    {
        foreach (var action in held) events.Add(InputEvent.ActionUp(action));
        held.Clear();
    }

    /// <summary>Presses the action for this frame.</summary>
    public void Press(InputAction action, List<InputEvent> events)
    {
        events.Add(InputEvent.ActionDown(action));
        held.Add(action);
    }

    /// <summary>True once <paramref name="seconds"/> of play have passed; asked on every frame of play, from the first on.</summary>
    public bool Waited(World world, float seconds)
    {
        if (double.IsNaN(playSince)) playSince = world.Clock.Time;
        return world.Clock.Time - playSince >= seconds;
    }

    /// <summary>The level's intro is showing.</summary>
    public static bool InIntro(World world) => world.FindFirst<GameManager>() is { cenimaticCam.cenimaticCanvas.IsShown: true };

    /// <summary>The living player, its view and its look controller, or null.</summary>
    public static (KitPlayer Player, KitCamera View, PlayerController Look)? Body(World world) =>
        world.FindFirst<KitPlayer>() is { IsDead: false, View: { } view } player && player.GetComponent<PlayerController>() is { } look
            ? (player, view, look)
            : null;

    /// <summary>Degrees the player's controller turns the view per pixel of mouse movement.</summary>
    public static float DegreesPerPixel(World world, PlayerController look) => look.bodyRotationSensativity / world.Input.MouseAxisPixels;
}
