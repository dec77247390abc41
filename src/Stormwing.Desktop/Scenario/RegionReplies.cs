using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Stormwing.Desktop.Scenario;

/// <summary>Replies of the region-lookup service, as a scenario scripts them.</summary>
public static class RegionReplies
{
    /// <summary>
    /// The service's reply naming <paramref name="city"/>: an object with "code" and "data" (country, province,
    /// city, ip, server_time), of which the game reads the city. <paramref name="serverTime"/> is in Unix seconds.
    /// </summary>
    public static string ForCity(string city, long serverTime)
    {
        var reply = new JsonObject
        {
            ["code"] = 0,
            ["data"] = new JsonObject
            {
                ["country"] = "中国",
                ["province"] = "",
                ["city"] = city,
                ["ip"] = "127.0.0.1",
                ["server_time"] = serverTime,
            },
        };
        return reply.ToJsonString(new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }
}
