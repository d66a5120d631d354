using System.Numerics;
using Sniper.Content.Art;
using Sniper.Content.Hud;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
using Sniper.Game.Player;

namespace Sniper.Content.Player;

/// <summary>
/// The shot's flare through the scope: a glow in the lens, centred low where the muzzle is. Built before the
/// scope overlay in the same draw order, so the reticle stays sharp over it and the scope's surround hides it
/// outside the lens. Its weapon rack is set once the rack exists.
/// </summary>
internal static class ScopeFlareBuilder
{
    public static ScopeFlare Build(Scene scene)
    {
        var canvas = HudParts.Canvas(scene, "ScopeFlareCanvas", ScopeOverlayBuilder.ScopeOrder).SceneObject;
        var flare = canvas.AddComponent<ScopeFlare>();
        flare.flare = UiFactory.Image(canvas, "Flare", canvas.Art(GameIcons.ScopeFlare));
        flare.flare.Layout.At(Alignment.Center, new Vector2(0f, 190f), new Vector2(760f));
        flare.flare.SceneObject.SetActive(false);
        return flare;
    }
}
