using System.Text.Json;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Platform;

namespace Stormwing.Game.Publisher;

public sealed partial class AreaAdMgr
{
    /// <summary>The whole lookup, connection to last byte, must fit in this; play never waits for it.</summary>
    public static readonly TimeSpan RegionDeadline = TimeSpan.FromSeconds(5);

    /// <summary>A city name fits in a few hundred bytes; anything past this is not the service answering.</summary>
    public const int MaxRegionReplyBytes = 64 * 1024;

    public const string RegionPath = "/getIp";

    private static readonly string[] RestrictedCities = ["深圳市", "成都市", "南京市"];

    /// <summary>Starts the region lookup unless one was started this run already, failed or not.</summary>
    public void RequestAdress()
    {
        if (!禁区判断) LookUpRegion();
        禁区判断 = true;
    }

    private void LookUpRegion()
    {
        var host = PublisherSettings.Current.RegionHost;
        if (string.IsNullOrWhiteSpace(host))
        {
            Log.Info("No region-lookup host is set; the city is not looked up.");
            return;
        }
        if (RegionAddress(host) is not { } address)
        {
            Log.Warning($"The region-lookup host '{host}' is not a host name; the city is not looked up.");
            return;
        }
        var request = HttpsGet.Current.Get(address, RegionDeadline, MaxRegionReplyBytes);
        // The request completes in a later frame's delivery stage, so nothing here waits on the network.
        request.Completed += OnRegionReply;
    }

    /// <summary>https://host/getIp, or null when the setting holds more than a host and port.</summary>
    public static string? RegionAddress(string host)
    {
        if (!Uri.TryCreate("https://" + host.Trim() + RegionPath, UriKind.Absolute, out var uri)) return null;
        var onlyHost = uri.AbsolutePath == RegionPath && uri.Query.Length == 0 && uri.Fragment.Length == 0 && uri.UserInfo.Length == 0;
        return onlyHost ? uri.AbsoluteUri : null;
    }

    private void OnRegionReply(HttpsRequest request)
    {
        if (!request.Succeeded)
        {
            Log.Error("Failed to get city address: " + request.Error);
            return;
        }
        AddressResponseBody? reply;
        try
        {
            reply = JsonSerializer.Deserialize<AddressResponseBody>(request.Text!);
        }
        catch (JsonException e)
        {
            Log.Warning("The region reply could not be read: " + e.Message);
            return;
        }
        if (reply?.data is not { } data)
        {
            Log.Warning("The region reply names no place.");
            return;
        }
        Log.Info(data.city ?? "");
        是禁区 = Array.IndexOf(RestrictedCities, data.city) >= 0;
    }
}
