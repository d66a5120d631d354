using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.Rendering;

/// <summary>Light, fog and sky of the active scene; scene builders set them, the renderer reads them.</summary>
public sealed class RenderSettings
{
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
    public Color SunColor { get; set; } = new(1f, 0.96f, 0.88f);
    public Color Ambient { get; set; } = new(0.38f, 0.4f, 0.46f);
    public Color FogColor { get; set; } = new(0.62f, 0.68f, 0.75f);
    public float FogDensity { get; set; } = 0.006f;
    public Color SkyTop { get; set; } = new(0.32f, 0.5f, 0.78f);
    public Color SkyHorizon { get; set; } = new(0.72f, 0.78f, 0.85f);
    public Color ScreenFade { get; set; } = Color.Clear;
}
