using System.Collections.Concurrent;
using Stormwing.Engine.Rendering;

namespace Stormwing.Content.Templates;

public static partial class Environments
{
    // An environment's land and scenery depend on nothing but its style, so their meshes are made once per run and
    // shared by every load of the play scene (the desktop also uploads each mesh once).
    private static readonly ConcurrentDictionary<string, Lazy<object>> Baked = new(StringComparer.Ordinal);

    private static T Bake<T>(EnvironmentStyle style, string what, Func<T> make) where T : class =>
        (T)Baked.GetOrAdd(style.Name + "/" + what, _ => new Lazy<object>(() => make())).Value;

    private static TerrainGrid GridOf(EnvironmentStyle style) => Bake(style, "grid", () => TerrainGrid.Sample(style, TerrainSamples));

    private static Mesh[] BakedMeshes(EnvironmentStyle style, string what, Func<Mesh[]> make) => Bake(style, what, make);

    /// <summary>
    /// Starts making every environment's land and scenery meshes on worker threads, so that a first build of the
    /// play scene finds them made (or nearly) instead of making all three one after the other. The meshes depend on
    /// nothing but their style and are made once whoever asks first: a build that gets there before a worker waits
    /// for that piece only, and the result is the same either way.
    /// </summary>
    public static void BakeAhead()
    {
        for (var index = 1; index <= 3; index++)
        {
            var style = Style(index);
            _ = Task.Run(() =>
            {
                var grid = GridOf(style);
                for (var k = 0; k < ChunksPerSide * ChunksPerSide; k++) BakedChunk(style, grid, k);
            });
            _ = Task.Run(() => BakedMeshes(style, "scenery", () => SceneryMeshes(style)));
        }
    }
}
