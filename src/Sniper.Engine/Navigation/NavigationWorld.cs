namespace Sniper.Engine.Navigation;

/// <summary>The walkable area of the active scene and the queries agents use.</summary>
public sealed class NavigationWorld
{
}
