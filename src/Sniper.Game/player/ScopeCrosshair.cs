using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Game.Player;

/// <summary>Hides the HUD's crosshair while the scope overlay shows, so that only the reticle marks the aim.</summary>
public sealed class ScopeCrosshair : Component
{
    public SceneObject? crosshair;
    public UiImage? scopeImage;

    protected override void OnAfterFrame()
    {
        if (crosshair != null && scopeImage != null) crosshair.SetActive(!scopeImage.SceneObject.ActiveSelf);
    }
}
