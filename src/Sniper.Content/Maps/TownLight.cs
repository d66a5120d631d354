/*
 * Copies a town's sun, ambient, sky and fog values over those in the world's render settings;
 * TownBuilder applies it before building the town's pieces, which do not depend on it.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Content.Maps;

/// <summary>A town's sun, sky and fog.</summary>
public sealed record TownLight(Vector3 SunDirection, Color SunColor, Color Ambient, Color SkyTop, Color SkyHorizon, Color FogColor, float FogDensity)
{
    public void Apply(RenderSettings r)
    {
        r.SunDirection = SunDirection;
        r.SunColor = SunColor;
        r.Ambient = Ambient;
        r.SkyTop = SkyTop;
        r.SkyHorizon = SkyHorizon;
        r.FogColor = FogColor;
        r.FogDensity = FogDensity;
    }
}
