using Sniper.Engine.Input;

namespace Sniper.Desktop;

/// <summary>
/// The screenshot action: a press in any logic step of a draw saves that draw as a PNG in the data
/// folder, named by the local time ("screenshot-20261225-074501-123.png").
/// </summary>
public sealed class ScreenshotAction
{
    private readonly string folder;
    private bool wanted;

    public ScreenshotAction(InputState input, string folder)
    {
        this.folder = folder;
        input.Latched += _ => wanted |= input.Actions.Pressed(InputAction.Screenshot);
    }

    /// <summary>The file for this draw when a screenshot was asked for since the last one, else null.</summary>
    public string? Take()
    {
        if (!wanted) return null;
        wanted = false;
        return Path.Combine(folder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
    }
}
