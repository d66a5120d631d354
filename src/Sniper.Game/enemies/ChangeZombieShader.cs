using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Game.Enemies;

/// <summary>
/// The radar's see-through look on a zombie's body. It lasts a number of frames, not seconds: the timer
/// steps by <see cref="timeToReduce"/> each frame until it reaches <see cref="timeToReset"/>. Only markers
/// that show through count, from a <see cref="SeeThroughBatch"/>, so the idle ones cost no frame work.
/// </summary>
public sealed class ChangeZombieShader : Component
{
    public MeshRenderer[] bodyMeshRenderer = [];
    public BodyMaterial seeThroughMaterial = BodyMaterial.Radar;
    public float timeToReset = 8f;
    public BodyMaterial[] bodyDefaultMaterial = [];
    public float timer;
    public bool isSetSeeThrough;
    public float timeToReduce = 0.01f;

    private SeeThroughBatch? batch;

    protected override void OnStarted() => bodyDefaultMaterial = [.. bodyMeshRenderer.Select(BodyMaterial.Of)];

    public void SetSeeThrough()
    {
        isSetSeeThrough = true;
        foreach (var part in bodyMeshRenderer) seeThroughMaterial.ApplyTo(part);
        (batch = Sniper.Engine.World.InstanceOf<SeeThroughBatch>()).Join(this);
    }

    protected override void OnDestroyed() => batch?.Leave(this);

    /// <summary>The frame work while the look shows (a disabled marker waits); the marker leaves the batch when it ends.</summary>
    internal void CountFrame()
    {
        if (!Started || !IsActiveAndEnabled) return;
        if (isSetSeeThrough)
        {
            timer += timeToReduce;
            if (timer < timeToReset) return;
            for (int i = 0; i < bodyMeshRenderer.Length && i < bodyDefaultMaterial.Length; i++)
                bodyDefaultMaterial[i].ApplyTo(bodyMeshRenderer[i]);
            isSetSeeThrough = false;
            timer = 0f;
        }
        batch?.Leave(this);
    }
}
