namespace Sniper.Engine.Rendering;

/// <summary>
/// The enabled cameras of a world, kept as they enable and disable, so finding the main camera is a look
/// at a short list instead of a search through every component.
/// </summary>
internal sealed class CameraList
{
    private readonly List<Camera> cameras = [];
    private Camera? main;
    private bool known = true;

    public Camera? Main
    {
        get
        {
            if (known) return main;
            main = null;
            foreach (var c in cameras)
                if (main == null || c.Depth > main.Depth || (c.Depth == main.Depth && c.Order < main.Order)) main = c;
            known = true;
            return main;
        }
    }

    public void Add(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
        known = false;
    }

    public void Remove(Camera camera)
    {
        cameras.Remove(camera);
        known = false;
    }

    /// <summary>A camera's depth changed.</summary>
    public void Changed() => known = false;
}
