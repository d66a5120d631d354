using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Timing;

namespace Sniper.Game.Menus;

/// <summary>Turns its object by (<see cref="x"/>, <see cref="y"/>, <see cref="z"/>) degrees every <see cref="Interval"/> seconds while enabled, the first step at once.</summary>
public sealed class SkyboxRotator : Component
{
    public const float Interval = 0.015f;

    private static readonly Wait Step = Wait.ForSeconds(Interval);

    public float x;
    public float y;
    public float z;

    protected override void OnEnabled() => StartRoutine(Steps());

    protected override void OnDisabled() => StopAllRoutines();

    public void Rotate()
    {
        if (x == 0f && y == 0f && z == 0f) return;
        Transform.LocalEulerAngles += new Vector3(x, y, z);
    }

    private IEnumerator<Wait> Steps()
    {
        while (true)
        {
            Rotate();
            yield return Step;
        }
    }
}
