using System.Reflection;
using Stormwing.Engine;

namespace Stormwing.Desktop.Scenario;

/// <summary>The public types of the engine, the game and the content, by simple name, for scenario steps.</summary>
internal static class GameTypes
{
    private static readonly string[] AssemblyNames = ["Stormwing.Engine", "Stormwing.Game", "Stormwing.Content"];

    private static readonly Lazy<Dictionary<string, Type[]>> ByName = new(Index);

    /// <summary>The type of that simple name; throws <see cref="StepFailedException"/> when none or several have it.</summary>
    public static Type Find(string name)
    {
        if (!ByName.Value.TryGetValue(name, out var types)) throw new StepFailedException($"no type '{name}' in the engine, the game or the content.");
        if (types.Length > 1) throw new StepFailedException($"'{name}' names several types: {string.Join(", ", types.Select(t => t.FullName))}.");
        return types[0];
    }

    private static Dictionary<string, Type[]> Index()
    {
        var types = new List<Type>();
        foreach (var name in AssemblyNames)
        {
            Assembly assembly;
            try
            {
                assembly = name == "Stormwing.Engine" ? typeof(Runtime).Assembly : Assembly.Load(new AssemblyName(name));
            }
            catch (FileNotFoundException)
            {
                continue;
            }
            types.AddRange(assembly.GetExportedTypes().Where(t => !t.IsNested && !t.IsGenericTypeDefinition));
        }
        return types.GroupBy(t => t.Name, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.ToArray(), StringComparer.Ordinal);
    }
}
