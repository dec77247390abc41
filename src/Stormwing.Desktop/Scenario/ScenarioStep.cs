using System.Numerics;
using System.Text.Json;
using Stormwing.Engine.Input;

namespace Stormwing.Desktop.Scenario;

/// <summary>One step of a scenario, as read from the file; which members mean something depends on the kind.</summary>
public sealed record ScenarioStep(int Index, StepKind Kind)
{
    /// <summary>The kind as the file names it ("click").</summary>
    public string KindName => Kind.ToString().ToLowerInvariant();

    /// <summary>Seconds of a wait or a hold, the time-out of an until, the count of frames.</summary>
    public double Number { get; init; }

    /// <summary>The kind's own text: a path, a condition, a member, a key, a button, a scene, a label.</summary>
    public string Text { get; init; } = "";

    /// <summary>The object a call, get or set addresses.</summary>
    public string? At { get; init; }

    /// <summary>The value of a set, as written.</summary>
    public JsonElement? Value { get; init; }

    /// <summary>The arguments of a call, as written, in order.</summary>
    public IReadOnlyList<JsonElement> Arguments { get; init; } = [];

    /// <summary>On or off, for an activate or an enable.</summary>
    public bool Switch { get; init; }

    public Key Key { get; init; }
    public int? BuildIndex { get; init; }
    public IReadOnlyList<KeyValuePair<string, float>> Axes { get; init; } = [];
    public Vector3 Vector { get; init; }
    public Vector2 Point { get; init; }
    public Touch Touch { get; init; }
    public string MessageObject { get; init; } = "";
    public string MessageMethod { get; init; } = "";
    public string MessageArgument { get; init; } = "";

    public override string ToString() => $"steps[{Index}] ({KindName})";
}
