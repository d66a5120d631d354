namespace Sniper.Desktop.Rendering;

/// <summary>
/// The passes of the 3-D view, in the order they are drawn: the world (opaque, then half-transparent),
/// see-through meshes over it, then the overlay (the held weapon) over everything with its own depth.
/// </summary>
public enum DrawPass
{
    OpaqueLit,
    OpaqueUnlit,
    ClearLit,
    ClearUnlit,
    SeeThrough,
    OverlayOpaqueLit,
    OverlayOpaqueUnlit,
    OverlayClearLit,
    OverlayClearUnlit,
}
