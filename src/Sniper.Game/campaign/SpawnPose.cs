using System.Numerics;

namespace Sniper.Game.Campaign;

/// <summary>A starting pose: world position and heading in degrees (0 looks along +Z, positive turns right).</summary>
public readonly record struct SpawnPose(Vector3 Position, float Yaw);
