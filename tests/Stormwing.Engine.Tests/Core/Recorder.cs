/*
 * Turns callbacks into text entries of the form "object name.callback", which tests compare with
 * an expected order. A test can give several recorders one list to see their calls interleaved, or
 * read a recorder's own.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Routines;

namespace Stormwing.Engine.Tests.Core;

/// <summary>A behaviour that writes every callback it gets into a shared journal.</summary>
internal class Recorder : Behaviour
{
    /// <summary>
    /// Each recorder starts with a list of its own; share one by setting it before Created runs.
    /// </summary>
    public List<string> Journal { get; set; } = [];
    public Action<Recorder>? OnUpdate { get; set; }

    private void Note(string what) => Journal.Add($"{SceneObject.Name}.{what}");

    protected internal override void Created() => Note("Created");
    protected internal override void OnEnabled() => Note("OnEnabled");
    protected internal override void OnDisabled() => Note("OnDisabled");
    protected internal override void Start() => Note("Start");
    protected internal override void Update()
    {
        // Noted before the hook runs, so the entry stands even if the hook throws.
        Note("Update");
        OnUpdate?.Invoke(this);
    }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void PhysicsStep() => Note("PhysicsStep");
    protected internal override void DrawGui(Engine.Gui.Gui gui) => Note("DrawGui");
    protected internal override void Destroyed() => Note("Destroyed");

    /// <summary>
    /// Notes 0 when it first runs and i + 1 once wait number i is over: with one wait, "routine:1"
    /// proves that it was resumed.
    /// </summary>
    public IEnumerator<Wait> Sequence(params Wait[] waits)
    {
        Note("routine:0");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            Note($"routine:{i + 1}");
        }
    }
}
