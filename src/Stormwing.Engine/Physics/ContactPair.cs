namespace Stormwing.Engine.Physics;

/// <summary>Two colliders that touched on the last step: what their callbacks need, kept from step to step.</summary>
internal sealed class ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public Rigidbody? BodyA;
    public Rigidbody? BodyB;
    public int SerialA;
    public int SerialB;
    public ulong Key;
    public bool Trigger;
    public bool Entered;
    public long Stamp;

    /// <summary>What A's side is told (about B), and what B's side is told (about A).</summary>
    public readonly Collision ForA = new() { Collider = null! };
    public readonly Collision ForB = new() { Collider = null! };

    public bool BothRegistered => A.serial == SerialA && B.serial == SerialB;

    public void Start(Collider a, Collider b, ulong key, bool trigger)
    {
        A = a;
        B = b;
        BodyA = a.body;
        BodyB = b.body;
        SerialA = a.serial;
        SerialB = b.serial;
        Key = key;
        Trigger = trigger;
        Entered = false;
    }
}
