namespace Sniper.Engine.Rendering;

/// <summary>The primitive meshes the renderer knows; unit sized, centred on the object.</summary>
public enum Shape { Cube, Sphere, Cylinder, Capsule, Plane, Cone }
