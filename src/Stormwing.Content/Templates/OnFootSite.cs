using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;

namespace Stormwing.Content.Templates;

/// <summary>
/// A place of the on-foot missions being built: the look of its ground and buildings is gathered into one mesh
/// batch (drawn as a few meshes), and every solid piece gets its box collider on its own object.
/// </summary>
public sealed class OnFootSite
{
    private readonly ShapeBuilder look = new();

    public OnFootSite(string name, Color skyTop, Color skyLow, Color sun, Color ambient, Vector3 sunEuler)
    {
        Root = new SceneObject(name);
        Solids = new SceneObject("Solids", Root.Transform);
        var light = new SceneObject("Sun", Root.Transform);
        light.Transform.Rotation = Rotation.Euler(sunEuler);
        light.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Color = sun;
            l.Intensity = 1f;
        });
        new SceneObject("Ambient", Root.Transform).AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Ambient;
            l.Color = ambient;
            l.Intensity = 1f;
        });
        new SceneObject("Sky", Root.Transform).AddComponent<Sky>(s =>
        {
            s.ZenithColor = skyTop;
            s.HorizonColor = skyLow;
            s.FogColor = skyLow;
            s.FogStart = 60f;
            s.FogEnd = 420f;
        });
    }

    public SceneObject Root { get; }

    /// <summary>The parent of every collider of the scenery.</summary>
    public SceneObject Solids { get; }

    /// <summary>Flat ground of <paramref name="half"/> units each way around the origin, in checks of two tones.</summary>
    public void Ground(float half, Color a, Color b)
    {
        const float cell = 20f;
        for (var x = -half; x < half; x += cell)
        {
            for (var z = -half; z < half; z += cell)
            {
                var odd = ((int)MathF.Floor(x / cell) + (int)MathF.Floor(z / cell)) % 2 != 0;
                look.Quad(new Vector3(x, 0f, z), new Vector3(x, 0f, z + cell), new Vector3(x + cell, 0f, z + cell), new Vector3(x + cell, 0f, z), odd ? a : b);
            }
        }
        Solid("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(2f * half, 1f, 2f * half));
        // Unseen walls at the ground's edge: nobody walks off the world into the fog.
        Solid("EdgeNorth", new Vector3(0f, 5f, half), new Vector3(2f * half, 10f, 1f));
        Solid("EdgeSouth", new Vector3(0f, 5f, -half), new Vector3(2f * half, 10f, 1f));
        Solid("EdgeEast", new Vector3(half, 5f, 0f), new Vector3(1f, 10f, 2f * half));
        Solid("EdgeWest", new Vector3(-half, 5f, 0f), new Vector3(1f, 10f, 2f * half));
    }

    /// <summary>A flat strip drawn just above the ground (a road, a path, a painted line).</summary>
    public void Strip(Vector3 centre, float width, float length, float heading, Color colour)
    {
        look.Placement = Environments.Place(1f, heading, centre);
        var (w, l) = (width / 2f, length / 2f);
        look.Quad(new Vector3(-w, 0.02f, -l), new Vector3(-w, 0.02f, l), new Vector3(w, 0.02f, l), new Vector3(w, 0.02f, -l), colour);
        look.Placement = Matrix4x4.Identity;
    }

    /// <summary>A solid block: a wall, a sandbag line, a crate, a car body.</summary>
    public void Block(string name, Vector3 centre, Vector3 size, Color sides, Color? top = null, float heading = 0f)
    {
        look.Placement = Environments.Place(1f, heading, centre);
        look.Box(Vector3.Zero, size, sides, top ?? sides);
        look.Placement = Matrix4x4.Identity;
        Solid(name, centre, size, heading);
    }

    /// <summary>A house standing on the ground at <paramref name="at"/>.</summary>
    public void House(string name, Vector3 at, Vector3 size, Color wall, Color roof, bool flatRoof, float heading = 0f)
    {
        look.Placement = Environments.Place(1f, heading, at);
        SceneryShapes.House(look, size, wall, roof, flatRoof);
        // A door and two windows on the front, so the houses read as houses at walking height.
        var front = size.Z / 2f + 0.02f;
        var frame = new Color(0.16f, 0.14f, 0.13f);
        look.Box(new Vector3(0f, 1.1f, front), new Vector3(1.1f, 2.2f, 0.04f), frame);
        look.Box(new Vector3(-size.X * 0.3f, size.Y * 0.6f, front), new Vector3(1f, 0.9f, 0.04f), new Color(0.2f, 0.3f, 0.38f));
        look.Box(new Vector3(size.X * 0.3f, size.Y * 0.6f, front), new Vector3(1f, 0.9f, 0.04f), new Color(0.2f, 0.3f, 0.38f));
        look.Placement = Matrix4x4.Identity;
        Solid(name, at + new Vector3(0f, size.Y / 2f, 0f), size, heading);
    }

    /// <summary>A tree or a cactus, solid at its trunk.</summary>
    public void Plant(Vector3 at, float scale, SceneryKind kind, Color leaves)
    {
        look.Placement = Environments.Place(scale, at.X * 7f % 360f, at);
        switch (kind)
        {
            case SceneryKind.Cactus: SceneryShapes.Cactus(look, leaves); break;
            case SceneryKind.Pine: SceneryShapes.Pine(look, leaves, false); break;
            default: SceneryShapes.Broadleaf(look, leaves); break;
        }
        look.Placement = Matrix4x4.Identity;
        Solid("Trunk", at + new Vector3(0f, 2f * scale, 0f), new Vector3(0.8f * scale, 4f * scale, 0.8f * scale));
    }

    /// <summary>Adds any shape at a placement to the site's look (no collider).</summary>
    public void Shape(Vector3 at, float heading, Action<ShapeBuilder> draw)
    {
        look.Placement = Environments.Place(1f, heading, at);
        draw(look);
        look.Placement = Matrix4x4.Identity;
    }

    /// <summary>Turns the gathered look into the site's meshes; call once, after the last piece.</summary>
    public SceneObject Finish()
    {
        Environments.Parts(Root, Root.Name + "Look", look, SceneObject.Untagged);
        return Root;
    }

    private void Solid(string name, Vector3 centre, Vector3 size, float heading = 0f)
    {
        var solid = new SceneObject(name, Solids.Transform);
        solid.Transform.SetPositionAndRotation(centre, Rotation.Euler(0f, heading, 0f));
        solid.AddComponent<BoxCollider>(c => c.Size = size);
    }
}
