/*
 * Records the contact callbacks of the object it sits on, so that tests can check their order,
 * count and details. The callbacks pass through Record, which writes the log entry and then runs
 * the optional OnEvent hook.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;

namespace Stormwing.Engine.Tests.Physics;

/// <summary>Writes each contact callback it gets as "Kind:other" into a shared log.</summary>
internal sealed class EventRecorder : Behaviour
{
    public List<string> Log { get; set; } = [];
    public List<Collision> Collisions { get; } = [];
    public Action<EventRecorder, string>? OnEvent { get; set; }

    private void Record(string kind, Collider other)
    {
        // An entry reads like "box.TriggerEnter:ball", with the receiver first. It is added before
        // the hook runs, so it survives a hook that throws.
        Log.Add($"{Name}.{kind}:{other.Name}");
        OnEvent?.Invoke(this, kind);
    }

    protected internal override void CollisionEnter(Collision collision)
    {
        // Copying the fields into a new object keeps the values as they were on entry, whatever
        // later happens to the instance passed in.
        Collisions.Add(new Collision
        {
            Collider = collision.Collider,
            Rigidbody = collision.Rigidbody,
            Normal = collision.Normal,
            Point = collision.Point,
            RelativeVelocity = collision.RelativeVelocity,
        });
        Record("CollisionEnter", collision.Collider);
    }

    protected internal override void CollisionStay(Collision collision) => Record("CollisionStay", collision.Collider);
    protected internal override void CollisionExit(Collision collision) => Record("CollisionExit", collision.Collider);
    protected internal override void TriggerEnter(Collider other) => Record("TriggerEnter", other);
    protected internal override void TriggerStay(Collider other) => Record("TriggerStay", other);
    protected internal override void TriggerExit(Collider other) => Record("TriggerExit", other);
}
