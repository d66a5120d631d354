namespace Sniper.Engine.UI;

/// <summary>How an image shows its <see cref="UiImage.FillAmount"/>.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// Where a fill starts. Horizontal: Start is the left edge, End the right. Vertical: Start is the bottom,
/// End the top. Radial: Start is the top (12 o'clock), End the bottom.
/// </summary>
public enum FillOrigin { Start, End }
