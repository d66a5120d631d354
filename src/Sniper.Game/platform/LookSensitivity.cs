using Sniper.Engine.Core;

namespace Sniper.Game.Platform;

/// <summary>
/// The touch-look sensitivity on a desktop, on the player's body: a mouse stands in for the touchpad.
/// The saved default of 0.09 turns the unzoomed view 0.12 degrees per pixel. The rate falls with the square
/// of the field of view, so the scope (where the sensitivity is doubled) keeps the unzoomed speed across
/// the screen at a 2x zoom and aims finer at higher zooms.
/// </summary>
public sealed class LookSensitivity : Component, ITouchLookSensitivity
{
    public const float BaseFieldOfView = 60f;

    /// <summary>Degrees per pixel at the base field of view for a sensitivity of 1.</summary>
    public const float DegreesPerPixelPerUnit = 0.12f / 0.09f;

    public float Sensitivity { get; set; } = 0.09f;

    public float DegreesPerPixel(float fieldOfView)
    {
        float ratio = fieldOfView / BaseFieldOfView;
        return Sensitivity * DegreesPerPixelPerUnit * ratio * ratio;
    }
}
