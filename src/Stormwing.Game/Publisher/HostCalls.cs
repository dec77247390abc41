using Stormwing.Engine.Platform;

namespace Stormwing.Game.Publisher;

/// <summary>Calls into the host activity for the publisher pieces; the bridge notes whatever goes wrong and play goes on.</summary>
public static class HostCalls
{
    public static void Call(string method) => HostBridge.Current.Call(method);

    public static void Call(string method, string first, string second, string third) => HostBridge.Current.Call(method, first, second, third);
}
