using Stormwing.Engine.Messages;

namespace Stormwing.Engine.Platform;

/// <summary>
/// The game's way into the host activity: calls a host method by name with no arguments or three strings, and
/// turns the host's answers into name-addressed messages that the next frame delivers to allow-listed receivers
/// only. Every call is kept, in order; a failing host is logged and play goes on.
/// </summary>
public sealed class HostBridge : IHostReplies
{
    /// <summary>Past this many kept calls the oldest half is dropped, so that a long run cannot exhaust memory.</summary>
    public const int MaxKeptCalls = 100_000;

    private readonly Runtime runtime;
    private readonly List<HostCall> calls = [];

    /// <param name="runtime">The runtime whose frames deliver the answers.</param>
    /// <param name="host">The host; null stands for a platform without one (every call then fails quietly).</param>
    public HostBridge(Runtime runtime, IHost? host)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        this.runtime = runtime;
        Host = host;
    }

    /// <summary>The bridge of the runtime on this thread; one without a host when the platform set none.</summary>
    public static HostBridge Current
    {
        get
        {
            var runtime = Runtime.Current;
            return runtime.Services.GetOrAdd(runtime, static r => new HostBridge(r, null));
        }
    }

    public IHost? Host { get; }

    /// <summary>Every call made so far, in order.</summary>
    public IReadOnlyList<HostCall> Calls => calls;

    /// <summary>Calls a host method that takes no arguments.</summary>
    public void Call(string method) => Send(new HostCall(method ?? "", []));

    /// <summary>Calls a host method that takes three strings, in this order.</summary>
    public void Call(string method, string first, string second, string third) =>
        Send(new HostCall(method ?? "", [first ?? "", second ?? "", third ?? ""]));

    /// <summary>
    /// Queues a host answer for the next frame's delivery stage, where it reaches only methods marked
    /// <see cref="MessageReceiverAttribute"/> on the active object of that name. Safe from any thread.
    /// </summary>
    public void Reply(string objectName, string method, string argument)
    {
        ArgumentNullException.ThrowIfNull(objectName);
        ArgumentNullException.ThrowIfNull(method);
        var text = argument ?? "";
        runtime.Post(() => MessageDispatch.DeliverFromOutside(runtime, objectName, method, text));
    }

    private void Send(HostCall call)
    {
        if (string.IsNullOrEmpty(call.Method))
        {
            // A call without a method name reaches no host; like every host failure it is noted and play goes on.
            runtime.Log.Warning("Host call without a method name ignored.");
            return;
        }
        if (calls.Count >= MaxKeptCalls) calls.RemoveRange(0, MaxKeptCalls / 2);
        calls.Add(call);
        if (Host is null)
        {
            runtime.Log.Info($"Host call {call.Method} ignored: there is no host activity.");
            return;
        }
        try
        {
            Host.Call(call, this);
        }
        catch (Exception e)
        {
            // The host's failures never reach play: a missing method or a host that is not there is only noted.
            runtime.Log.Warning($"Host call {call.Method} failed: {e.Message}");
        }
    }
}
