namespace Sniper.AdSdk.NetworkOne;

/// <summary>Where a banner sits: along the top or the bottom edge of the window.</summary>
public enum AdPosition { Top = 0, Bottom = 1 }

/// <summary>A banner's size in reference pixels; a width of 0 spans the window (the smart banner).</summary>
public sealed record AdSize(int Width, int Height)
{
    public static readonly AdSize SmartBanner = new(0, 50);
}
