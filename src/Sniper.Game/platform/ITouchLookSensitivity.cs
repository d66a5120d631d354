namespace Sniper.Game.Platform;

/// <summary>
/// The look sensitivity of the touch controls. The level controller sets it to the saved multiplier times 1,
/// or times 2 while zoomed; the player's look turns it into degrees per pixel of pointer movement.
/// </summary>
public interface ITouchLookSensitivity
{
    float Sensitivity { get; set; }

    /// <summary>Degrees the view turns per pixel of pointer movement at this field of view.</summary>
    float DegreesPerPixel(float fieldOfView);
}
