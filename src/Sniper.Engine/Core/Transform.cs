using System.Numerics;
using System.Runtime.Intrinsics;

namespace Sniper.Engine.Core;

/// <summary>Position, rotation and scale of a scene object, local to its parent.</summary>
public sealed class Transform
{
    private readonly SceneObject owner;
    private Transform? parent; // kept by SceneObject.SetParent, so walks up need not go through the objects

    internal Transform(SceneObject owner) => this.owner = owner;

    /// <summary>Physics' record of this transform while it carries colliders or is above one.</summary>
    internal Physics.TrackedTransform? Tracked;

    /// <summary>
    /// The tracker that holds <see cref="Tracked"/> and the record's slot there, kept here so that
    /// <see cref="Invalidate"/> marks the slot without reading the record.
    /// </summary>
    internal Physics.TransformTracker? TrackedBy;
    internal int TrackedSlot;

    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // The world pose, worked out on first read after a write here or above. A dirty transform's whole
    // subtree is dirty, so a clean transform's parent is clean. Each transform lists its children that
    // turned clean since its last write, so marking visits only those (children that nothing reads, such
    // as the parts of a figure no one draws, are not visited at all). The list is a field and a plain
    // array, as marking runs for every moving figure every frame. The world rotation alone can be known
    // while the rest is dirty (a figure turned, then asked for its forward before it moves), by the same
    // rules: a known rotation's parent rotation is known, and a transform with one is listed.
    private bool dirty = true;
    private bool rotationKnown;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private Vector3 lossyScale;
    private Transform? cleanChild; // the first of them, on its own, as most transforms have one or none
    private Transform?[] moreClean = [];
    private int moreCount;
    private Transform? listedIn; // the parent whose clean list holds this transform
    private Matrix4x4 inverseWorld;
    private bool inverseKnown;
    private bool invertible;

    // A write of the very same bits changes nothing, so it marks nothing (a character standing still,
    // a limb held in a pose).
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (Same(localPosition, value)) return;
            localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation.AsVector128().AsInt32() == value.AsVector128().AsInt32()) return;
            localRotation = value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (Same(localScale, value)) return;
            localScale = value;
            Invalidate();
        }
    }

    private static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    /// <summary>
    /// The world pose of this transform and of everything under it must be worked out again; physics hears
    /// of each tracked transform that turns dirty.
    /// </summary>
    internal void Invalidate()
    {
        if (dirty && !rotationKnown) return;
        dirty = true;
        rotationKnown = false;
        TrackedBy?.Mark(TrackedSlot);
        if (cleanChild is not { } first) return;
        cleanChild = null;
        InvalidateListed(first);
        int count = moreCount;
        moreCount = 0;
        for (int i = 0; i < count; i++)
        {
            var child = moreClean[i]!;
            moreClean[i] = null;
            InvalidateListed(child);
        }
    }

    private void InvalidateListed(Transform child)
    {
        if (child.listedIn != this) return; // re-parented since, or listed twice
        child.listedIn = null;
        child.Invalidate();
    }

    internal void SetParent(Transform? value)
    {
        parent = value;
        Invalidate();
    }

    private void ListClean(Transform child)
    {
        if (cleanChild == null)
        {
            cleanChild = child;
            return;
        }
        if (moreCount == moreClean.Length) Array.Resize(ref moreClean, Math.Max(2, moreCount * 2));
        moreClean[moreCount++] = child;
    }

    private void Refresh()
    {
        if (!dirty) return;
        if (parent is { } p)
        {
            p.Refresh();
            worldMatrix = LocalMatrix * p.worldMatrix;
            worldRotation = Quaternion.Normalize(p.worldRotation * localRotation);
            lossyScale = p.lossyScale * localScale;
            ListIn(p);
        }
        else
        {
            worldMatrix = LocalMatrix;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        dirty = false;
        rotationKnown = true;
        inverseKnown = false;
    }

    /// <summary>Works out the world rotation only, the same way <see cref="Refresh"/> does.</summary>
    private void RefreshRotation()
    {
        if (rotationKnown) return;
        if (parent is { } p)
        {
            p.RefreshRotation();
            worldRotation = Quaternion.Normalize(p.worldRotation * localRotation);
            ListIn(p);
        }
        else worldRotation = localRotation;
        rotationKnown = true;
    }

    private void ListIn(Transform p)
    {
        if (listedIn == p) return;
        p.ListClean(this);
        listedIn = p;
    }

    /// <summary>The inverse of <see cref="WorldMatrix"/>, kept with it; false when it has none.</summary>
    private bool TryInvertWorld(out Matrix4x4 inverse)
    {
        Refresh();
        if (!inverseKnown)
        {
            invertible = Matrix4x4.Invert(worldMatrix, out inverseWorld);
            inverseKnown = true;
        }
        inverse = inverseWorld;
        return invertible;
    }

    public SceneObject SceneObject => owner;
    public Transform? Parent => parent;

    /// <summary>Scale, then rotation, then translation (built directly rather than as three matrices multiplied).</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(localRotation);
            var s = localScale;
            m.M11 *= s.X; m.M12 *= s.X; m.M13 *= s.X;
            m.M21 *= s.Y; m.M22 *= s.Y; m.M23 *= s.Y;
            m.M31 *= s.Z; m.M32 *= s.Z; m.M33 *= s.Z;
            m.Translation = localPosition;
            return m;
        }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    public Vector3 Position
    {
        get => Parent is { } p ? Vector3.Transform(LocalPosition, p.WorldMatrix) : LocalPosition;
        set
        {
            if (Parent is { } p && p.TryInvertWorld(out var inverse))
                LocalPosition = Vector3.Transform(value, inverse);
            else
                LocalPosition = value;
        }
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshRotation();
            return worldRotation;
        }
        set => LocalRotation = Parent is { } p ? Quaternion.Normalize(Quaternion.Inverse(p.Rotation) * value) : value;
    }

    /// <summary>World scale, ignoring rotation skew.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return lossyScale;
        }
    }

    /// <summary>Rotation as Euler angles in degrees (pitch about X, yaw about Y, roll about Z).</summary>
    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.FromEuler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(LocalRotation);
        set => LocalRotation = MathX.FromEuler(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void LookAt(Vector3 target) => Rotation = MathX.LookRotation(target - Position, Vector3.UnitY);

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    public void Rotate(Vector3 eulerDegrees) => LocalRotation = Quaternion.Normalize(LocalRotation * MathX.FromEuler(eulerDegrees));
}
