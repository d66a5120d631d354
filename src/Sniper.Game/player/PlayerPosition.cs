using Sniper.Engine.Core;

namespace Sniper.Game.Player;

/// <summary>Marks the player's body; it has no behaviour.</summary>
public sealed class PlayerPosition : Component;
