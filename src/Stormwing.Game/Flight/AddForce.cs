using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;

namespace Stormwing.Game.Flight;

/// <summary>Gives a body one push and one spin before its first frame (debris, dropped objects).</summary>
public class AddForce : Behaviour
{
    /// <summary>The push; with <see cref="RandomForce"/> it is the bound of a random push instead.</summary>
    public Vector3 Force;

    /// <summary>Draw the push per axis between -Force and +Force.</summary>
    public bool RandomForce;

    /// <summary>The spin; with <see cref="RandomTurque"/> it is the bound of a random spin instead.</summary>
    public Vector3 TurqueForce;

    /// <summary>Draw the spin per axis between -TurqueForce and +TurqueForce.</summary>
    public bool RandomTurque;

    protected override void Start()
    {
        var body = GetComponent<Rigidbody>();
        if (body is null) return;
        if (RandomForce) Force = Within(Force);
        body.AddForce(Force);
        if (RandomTurque) TurqueForce = Within(TurqueForce);
        body.AddTorque(TurqueForce);
    }

    private static Vector3 Within(Vector3 bound)
    {
        var random = GameRandom.Shared;
        var x = random.Range(-bound.X, bound.X);
        var y = random.Range(-bound.Y, bound.Y);
        var z = random.Range(-bound.Z, bound.Z);
        return new Vector3(x, y, z);
    }
}
