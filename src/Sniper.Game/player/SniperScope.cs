using Sniper.Engine.UI;
using Sniper.Kit;

namespace Sniper.Game.Player;

/// <summary>Switches between the scope overlay and the view of the held weapon.</summary>
public sealed class SniperScope
{
    /// <summary>The full-screen scope overlay.</summary>
    public UiImage? scopeImage;

    /// <summary>The sights that draw the held weapon; their view model is what the scope hides.</summary>
    public KitSights? weaponCamera;

    /// <summary>True shows the overlay and hides the weapon; false the reverse.</summary>
    public void SetScope(bool scopeStatus)
    {
        weaponCamera?.ViewModel?.SetActive(!scopeStatus);
        scopeImage?.SceneObject.SetActive(scopeStatus);
    }
}
