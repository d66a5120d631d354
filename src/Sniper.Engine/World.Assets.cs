using Sniper.Engine.Assets;

namespace Sniper.Engine;

public sealed partial class World
{
    /// <summary>The named sounds and pictures of this run; empty until the game registers its own.</summary>
    public AssetLibrary Assets { get; } = new();
}
