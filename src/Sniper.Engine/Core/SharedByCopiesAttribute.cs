namespace Sniper.Engine.Core;

/// <summary>
/// Instances of the marked class never change once made (a picture, a clip, a loaded catalogue), so every
/// copy of a template may point at the same one.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SharedByCopiesAttribute : Attribute;
