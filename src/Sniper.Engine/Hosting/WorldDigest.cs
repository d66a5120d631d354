using System.Numerics;
using Sniper.Engine.Scenes;

namespace Sniper.Engine.Hosting;

/// <summary>
/// A fingerprint of where everything stands: every object's name, active flag and local pose, bit for
/// bit. Two runs that played the same logic frames end with the same digest, whatever host ran them.
/// </summary>
public static class WorldDigest
{
    private const ulong Offset = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    public static ulong Of(World world) => Add(Add(Offset, world.KeepAliveScene), world.ActiveScene);

    private static ulong Add(ulong hash, Scene scene)
    {
        foreach (var o in scene.AllObjects())
        {
            foreach (char c in o.Name) hash = Mix(hash, c);
            hash = Mix(hash, o.ActiveSelf ? 1u : 0u);
            var t = o.Transform;
            hash = Mix(Mix(Mix(hash, t.LocalPosition.X), t.LocalPosition.Y), t.LocalPosition.Z);
            Quaternion q = t.LocalRotation;
            hash = Mix(Mix(Mix(Mix(hash, q.X), q.Y), q.Z), q.W);
        }
        return hash;
    }

    private static ulong Mix(ulong hash, float value) => Mix(hash, BitConverter.SingleToUInt32Bits(value));

    private static ulong Mix(ulong hash, uint value) => (hash ^ value) * Prime;
}
