using System.Numerics;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Combat;

/// <summary>Scatters debris from an effect: copies of a piece flung out at random, each removed after a while.</summary>
public class ExplosionObject : Behaviour
{
    /// <summary>Bound of each piece's random push per axis.</summary>
    public Vector3 Force;
    public Template? Prefab;
    public int Num;
    public int Scale = 20;
    public List<AudioClip> Sounds = [];
    public float LifeTimeObject = 2f;
    public bool RandomScale;

    protected override void Start()
    {
        var random = GameRandom.Shared;
        var t = Transform;
        if (Sounds.Count > 0) AudioSource.PlayClipAtPoint(Sounds[random.Range(0, Sounds.Count)], t.Position);
        if (Prefab is null) return;
        for (var i = 0; i < Num; i++)
        {
            // Within about a unit of the centre, biased upward.
            var offset = new Vector3(random.Range(-10, 10), random.Range(-10, 20), random.Range(-10, 10)) / 10f;
            var piece = SceneObject.Instantiate(Prefab, t.Position + offset, t.Rotation);
            piece.Destroy(LifeTimeObject);
            var s = RandomScale ? random.Range(1, Scale) : Scale;
            if (s >= 1) piece.Transform.LocalScale = new Vector3(s, s, s);
            if (piece.GetComponent<Rigidbody>() is { } body)
            {
                body.AddForce(new Vector3(random.Range(-Force.X, Force.X), random.Range(-Force.Y, Force.Y), random.Range(-Force.Z, Force.Z)));
            }
        }
    }
}
