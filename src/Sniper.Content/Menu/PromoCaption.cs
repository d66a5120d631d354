using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Content.Menu;

/// <summary>A caption of in-house ads, shown only while one of its ads shows an app.</summary>
[NeverCopied]
public sealed class PromoCaption : Component
{
    public UiImage[] Ads { get; set; } = [];

    protected override void OnAfterFrame()
    {
        bool shown = false;
        foreach (var ad in Ads) shown |= ad.Color.A > 0f;
        var text = GetComponent<UiText>();
        if (text != null) text.Enabled = shown;
    }
}
