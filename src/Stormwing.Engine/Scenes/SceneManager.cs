namespace Stormwing.Engine.Scenes;

/// <summary>
/// Scene loading for one runtime. A load asked for during a frame happens at the start of the next one: every
/// object not kept across scenes is removed (its routines and delayed calls end with it), then the new scene is
/// built and its active objects get their callbacks in hierarchy order.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly List<string> loads = [];
    private SceneCatalog.Entry? pending;

    internal SceneManager(Runtime runtime, SceneCatalog catalog)
    {
        this.runtime = runtime;
        Catalog = catalog;
    }

    public SceneCatalog Catalog { get; }

    /// <summary>The scene on screen; null before the first load.</summary>
    public Scene? Active { get; private set; }

    /// <summary>The scene being built, while its builder runs.</summary>
    public Scene? Loading { get; private set; }

    /// <summary>Every scene loaded so far, by name, in order.</summary>
    public IReadOnlyList<string> History => loads;

    /// <summary>Raised after a scene has been built and its objects activated.</summary>
    public event Action<Scene>? Loaded;

    public bool IsLoadPending => pending is not null;

    /// <summary>Asks for a scene by name; an unknown name is logged and ignored.</summary>
    public void Load(string name)
    {
        var entry = Catalog.Find(name);
        if (entry is null)
        {
            runtime.Log.Error($"Scene '{name}' is not in the scene catalog; load ignored.");
            return;
        }
        pending = entry;
    }

    /// <summary>Asks for a scene by build index; an unknown index is logged and ignored.</summary>
    public void Load(int buildIndex)
    {
        var entry = Catalog.Find(buildIndex);
        if (entry is null)
        {
            runtime.Log.Error($"Scene build index {buildIndex} is not in the scene catalog; load ignored.");
            return;
        }
        pending = entry;
    }

    /// <summary>Frame stage 1: carries out the load asked for in the last frame.</summary>
    internal void RunPendingLoad()
    {
        if (pending is null) return;
        var entry = pending;
        pending = null;
        runtime.World.UnloadSceneObjects();
        var scene = new Scene(entry.Name, entry.BuildIndex);
        Loading = scene;
        loads.Add(entry.Name);
        using (runtime.World.BeginBuild())
        {
            try
            {
                entry.Build();
            }
            catch (Exception e)
            {
                runtime.ReportException(null, $"build of scene '{entry.Name}'", e);
            }
            finally
            {
                Active = scene;
                Loading = null;
            }
        }
        try
        {
            Loaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            runtime.ReportException(null, $"loaded handler of scene '{entry.Name}'", e);
        }
    }
}
