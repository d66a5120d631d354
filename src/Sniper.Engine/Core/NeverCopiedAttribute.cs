namespace Sniper.Engine.Core;

/// <summary>
/// The marked component is built where it is used and is never part of a template (a scene's manager,
/// a screen, the player's parts); copying a template that holds one is refused.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class NeverCopiedAttribute : Attribute;
