namespace Stormwing.Engine.Platform;

/// <summary>One call the game made to the host activity: the method's name and its string arguments (none or three).</summary>
public sealed record HostCall(string Method, IReadOnlyList<string> Arguments)
{
    public override string ToString() => Arguments.Count == 0 ? Method : $"{Method}({string.Join(", ", Arguments)})";
}
