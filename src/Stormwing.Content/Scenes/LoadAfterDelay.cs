using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Routines;

namespace Stormwing.Content.Scenes;

/// <summary>Loads <see cref="SceneName"/> a few seconds after the scene starts, with time running whatever the last scene left.</summary>
public sealed class LoadAfterDelay : Behaviour
{
    public string SceneName { get; set; } = "";
    public float Delay { get; set; } = 2f;

    protected override void Start()
    {
        // A level left from the pause panel arrives here with time stopped.
        Time.Scale = 1f;
        StartRoutine(LoadLater());
    }

    private IEnumerator<Wait> LoadLater()
    {
        yield return Wait.Seconds(Delay);
        SceneObject.Runtime.Scenes.Load(SceneName);
    }
}
