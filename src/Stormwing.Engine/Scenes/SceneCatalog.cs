namespace Stormwing.Engine.Scenes;

/// <summary>The scenes a game can load, each with its name, build index and the code that builds it.</summary>
public sealed class SceneCatalog
{
    private readonly List<Entry> entries = [];

    public sealed record Entry(string Name, int BuildIndex, Action Build);

    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>Adds a scene; its build index is its position in the catalog.</summary>
    public SceneCatalog Add(string name, Action build)
    {
        if (Find(name) is not null) throw new ArgumentException($"Scene '{name}' is already in the catalog.", nameof(name));
        entries.Add(new Entry(name, entries.Count, build));
        return this;
    }

    public Entry? Find(string name)
    {
        foreach (var e in entries)
        {
            if (e.Name == name) return e;
        }
        return null;
    }

    public Entry? Find(int buildIndex) => buildIndex >= 0 && buildIndex < entries.Count ? entries[buildIndex] : null;
}
