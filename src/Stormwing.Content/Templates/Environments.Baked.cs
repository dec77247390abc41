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
}
