using Stormwing.Content.Scenes;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;

namespace Stormwing.RenderBench;

/// <summary>The showcase with the cube field added: everything the game draws, plus 2,000 moving meshes.</summary>
internal static class StressScene
{
    public const string Name = "ShowcaseStress";

    /// <summary>A smoke trail on a point circling above the field, so that trails are drawn and timed too.</summary>
    private static void Orbiter()
    {
        var pivot = new SceneObject("Orbit");
        pivot.Transform.Position = new System.Numerics.Vector3(0f, 5f, 12f);
        pivot.AddComponent<Spinner>(s => s.Axis = System.Numerics.Vector3.UnitY);
        var smoker = new SceneObject("Smoker", pivot.Transform);
        smoker.Transform.LocalPosition = new System.Numerics.Vector3(5f, 0f, 0f);
        smoker.AddComponent<Trail>(t =>
        {
            t.Lifetime = 3f;
            t.StartWidth = 0.6f;
            t.EndWidth = 2.5f;
            t.MinDistance = 0.3f;
        });
    }

    public static void Build()
    {
        ShowcaseScene.Build();
        Orbiter();
        var cube = MeshBuilder.Cube(StressField.Side, Color.FromHex("#C8C8D2"));
        for (var i = 0; i < StressField.Count; i++)
        {
            var obj = new SceneObject($"Cube {i + 1}");
            obj.Transform.Position = StressField.Position(i);
            obj.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = cube;
                r.Tint = Color.Lerp(Color.FromHex("#E05050"), Color.FromHex("#5080E0"), i / (float)StressField.Count);
            });
            obj.AddComponent<Spinner>(s => s.Axis = StressField.Axis(i));
        }
    }
}
