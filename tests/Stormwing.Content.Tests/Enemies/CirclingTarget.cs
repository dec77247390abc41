using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;

namespace Stormwing.Content.Tests.Enemies;

/// <summary>A stand-in for the player's jet that flies a level circle round the origin at a steady speed.</summary>
internal sealed class CirclingTarget : Behaviour
{
    public float Radius = 400f;
    public float Speed = 80f;
    public float Height = 150f;

    protected override void Update()
    {
        var a = Time.Now * Speed / Radius;
        Transform.Position = new Vector3(MathF.Cos(a) * Radius, Height, MathF.Sin(a) * Radius);
        Transform.Rotation = Engine.Maths.Rotation.LookRotation(new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a)));
    }
}
