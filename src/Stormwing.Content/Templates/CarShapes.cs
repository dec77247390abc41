using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Templates;

/// <summary>A small car of blocks: body, cabin with glass, and four wheels; it stands on y = 0 and faces +z.</summary>
public static class CarShapes
{
    private static readonly Color Glass = new(0.2f, 0.3f, 0.38f);
    private static readonly Color Tyre = new(0.1f, 0.1f, 0.1f);

    /// <summary>The whole car.</summary>
    public static void Car(ShapeBuilder b, Color paint)
    {
        b.Box(new Vector3(0f, 0.7f, 0f), new Vector3(2f, 1f, 4.4f), paint);
        Cabin(b, paint);
    }

    /// <summary>The cabin and wheels alone, for a car whose body is drawn with its collider.</summary>
    public static void Cabin(ShapeBuilder b, Color paint)
    {
        b.Box(new Vector3(0f, 1.55f, -0.3f), new Vector3(1.8f, 0.7f, 2.2f), Glass, paint);
        foreach (var x in new[] { -1.02f, 1.02f })
        {
            foreach (var z in new[] { -1.4f, 1.4f }) b.Box(new Vector3(x, 0.35f, z), new Vector3(0.3f, 0.7f, 0.7f), Tyre);
        }
    }
}
