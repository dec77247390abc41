using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Templates;

/// <summary>
/// What is left of a jet that blows up: a flash that fades and a handful of burnt panels flung out in random
/// directions, spinning as they fall. The wreck clears itself after <see cref="Lifetime"/> seconds.
/// </summary>
public static class Debris
{
    public const float Lifetime = 8f;
    private const int Pieces = 6;

    /// <summary>Bound of each piece's random push per axis (a force applied for one step).</summary>
    public static readonly Vector3 PushBound = new(1500f, 2000f, 1500f);

    public static readonly Template JetWreck = new("JetDebris", Build);

    private static void Build(SceneObject root)
    {
        var flash = new SceneObject("ExplosionLight", root.Transform);
        flash.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.62f, 0.28f);
            l.Range = 40f;
            l.Intensity = 4f;
        });
        flash.AddComponent<FlashLight>(f => f.LightMult = 3f);
        for (var i = 0; i < Pieces; i++)
        {
            var piece = Environments.Part(root, "Piece" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), PanelMesh(i));
            piece.AddComponent<Rigidbody>(b =>
            {
                b.Mass = 1f;
                b.Drag = 0.3f;
            });
            piece.AddComponent<AddForce>(a =>
            {
                a.Force = PushBound;
                a.RandomForce = true;
                a.TurqueForce = new Vector3(8f, 8f, 8f);
                a.RandomTurque = true;
            });
        }
        root.Destroy(Lifetime);
    }

    private static Mesh PanelMesh(int variant)
    {
        var b = new ShapeBuilder();
        var burnt = new Color(0.16f, 0.15f, 0.15f);
        var paint = new Color(0.38f, 0.4f, 0.42f);
        var w = 0.8f + 0.25f * (variant % 3);
        var d = 0.7f + 0.3f * (variant % 2);
        b.Slab([new Vector2(-w, d), new Vector2(w * 0.6f, d * 1.2f), new Vector2(w, -d * 0.4f), new Vector2(-w * 0.3f, -d)], 0.12f, paint, burnt, burnt);
        return b.ToMesh("DebrisPanel");
    }
}
