using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Content.Ads;

/// <summary>
/// Keeps <see cref="Target"/> active exactly while <see cref="Canvas"/> shows, so an ad placed on the
/// target reacts to a panel opening and closing as to its own object being enabled and disabled.
/// </summary>
[NeverCopied]
public sealed class ShowsWithCanvas : Component
{
    public Canvas? Canvas { get; set; }
    public SceneObject? Target { get; set; }

    protected override void OnAfterFrame()
    {
        bool shown = Canvas is { IsShown: true };
        if (Target != null && Target.ActiveSelf != shown) Target.SetActive(shown);
    }
}
