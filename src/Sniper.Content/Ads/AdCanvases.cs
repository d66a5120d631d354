/*
 * Makes a child object whose rectangle fills its parent, then adds a canvas with the given sort
 * order and returns it for the caller to populate.
 */
using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Content.Ads;

internal static class AdCanvases
{
    /// <summary>A screen-space canvas filling the window under <paramref name="parent"/>.</summary>
    public static Canvas Create(SceneObject parent, string name, int sortOrder)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>().Fill();
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }
}
