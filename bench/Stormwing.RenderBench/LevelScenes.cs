using System.Numerics;
using Stormwing.Content;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;

namespace Stormwing.RenderBench;

/// <summary>The game's scenes, the play scene optionally with extra jets, turning, in a block ahead of the player's start.</summary>
internal static class LevelScenes
{
    public static SceneCatalog Catalog(int extraJets)
    {
        var game = GameScenes.Catalog();
        if (extraJets == 0) return game;
        var catalog = new SceneCatalog();
        foreach (var entry in game.Entries)
        {
            var build = entry.Build;
            catalog.Add(entry.Name, entry.Name == "GamePlay" ? () =>
            {
                build();
                AddJets(extraJets);
            } : build);
        }
        return catalog;
    }

    private static void AddJets(int count)
    {
        var mesh = JetMeshes.MissileJet();
        var random = new GameRandom(3);
        var block = new SceneObject("ExtraJets");
        block.AddComponent<AheadOfPlayer>();
        for (var i = 0; i < count; i++)
        {
            // A block 80 units wide and 40 high from 120 to 900 units ahead: in view for most of the flight.
            var jet = new SceneObject($"ExtraJet{i}", block.Transform);
            jet.Transform.LocalPosition = new Vector3(random.Range(-40f, 40f), random.Range(-20f, 20f), random.Range(120f, 900f));
            jet.Transform.LocalRotation = Rotation.Euler(0f, random.Range(0f, 360f), 0f);
            jet.AddComponent<MeshRenderer>(r => r.Mesh = mesh);
            jet.AddComponent<Spinner>(s => s.Axis = Vector3.UnitY);
        }
    }
}
