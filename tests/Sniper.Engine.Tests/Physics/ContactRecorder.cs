/*
 * Turns physics hooks into journal lines, so that tests can compare call order as text; several
 * recorders may share one journal, and a test sets Journal and Label right after adding one.
 */
using Sniper.Engine.Core;
using Sniper.Engine.Physics;

namespace Sniper.Engine.Tests.Physics;

/// <summary>Writes each trigger and collision hook it receives into a shared journal as "label hook other".</summary>
public sealed class ContactRecorder : Component
{
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "r";
    public List<Collision> Collisions { get; } = [];
    public Action<Collider>? OnEnter { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        // Journaled before OnEnter runs, so anything the delegate sets off comes later in the
        // list.
        Journal.Add($"{Label} enter {other.Name}");
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerStay(Collider other) => Journal.Add($"{Label} stay {other.Name}");

    protected override void OnTriggerExit(Collider other) => Journal.Add($"{Label} exit {other.Name}");

    protected override void OnCollisionEnter(Collision collision)
    {
        Journal.Add($"{Label} collision {collision.Other.Name}");
        Collisions.Add(collision);
    }
}
