namespace Sniper.AdSdk;

internal static class AdFill
{
    /// <summary>Whether a request fills; a rate of 1 or 0 draws no number, so the default settings use no randomness.</summary>
    public static bool Fills(double fillRate, Random random) =>
        fillRate >= 1.0 || (fillRate > 0.0 && random.NextDouble() < fillRate);
}
