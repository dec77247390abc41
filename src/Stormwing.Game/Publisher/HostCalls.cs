using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Platform;

namespace Stormwing.Game.Publisher;

/// <summary>Calls into the host activity for the publisher pieces; whatever goes wrong is noted and play goes on.</summary>
public static class HostCalls
{
    public static void Call(string method)
    {
        try
        {
            HostBridge.Current.Call(method);
        }
        catch (Exception e)
        {
            Log.Warning($"Host call '{method}' not made: {e.Message}");
        }
    }

    public static void Call(string method, string first, string second, string third)
    {
        try
        {
            HostBridge.Current.Call(method, first, second, third);
        }
        catch (Exception e)
        {
            Log.Warning($"Host call '{method}' not made: {e.Message}");
        }
    }
}
