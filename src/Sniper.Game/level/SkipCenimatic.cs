using Sniper.Engine.UI;

namespace Sniper.Game.Level;

/// <summary>The intro's skip control, shown while the intro camera flies.</summary>
public sealed class SkipCenimatic
{
    public Canvas? cenimaticCanvas;

    public void SetCanvas(bool isShow)
    {
        if (cenimaticCanvas != null) cenimaticCanvas.Enabled = isShow;
    }

    public void Skip() => SetCanvas(false);
}
