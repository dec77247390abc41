namespace Stormwing.Engine.Platform;

/// <summary>
/// The host activity the game runs inside: it shows advertisements and pages and answers set-requests. A call may
/// throw (no host, a method it lacks); the bridge swallows that. Answers go through <paramref name="replies"/>,
/// at once or later, from any thread.
/// </summary>
public interface IHost
{
    void Call(HostCall call, IHostReplies replies);
}
