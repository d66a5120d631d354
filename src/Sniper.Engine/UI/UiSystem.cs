using Sniper.Engine.Input;

namespace Sniper.Engine.UI;

/// <summary>The canvases of the world; routes pointer taps to the topmost button.</summary>
public sealed class UiSystem(World world)
{
    public World World { get; } = world;

    internal void DispatchPointer(InputState input)
    {
    }
}
