namespace Sniper.Engine.Rendering;

/// <summary>The primitive meshes the renderer knows, centred on the object: each fits a 1 m box, except the
/// capsule (1 m wide, 2 m tall, like a capsule collider's default) and the plane (1 x 1 m, facing up).</summary>
public enum Shape { Cube, Sphere, Cylinder, Capsule, Plane, Cone }
