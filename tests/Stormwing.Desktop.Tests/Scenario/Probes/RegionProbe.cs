using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Platform;

namespace Stormwing.Desktop.Tests.Scenario.Probes;

/// <summary>Looks the region up once, as the game's splash does, and logs the outcome.</summary>
public sealed class RegionProbe : Behaviour
{
    private HttpsRequest? request;

    public const string Url = "https://region.example/getIp";

    protected override void Start() => request = HttpsGet.Send(Url);

    protected override void Update()
    {
        if (request is not { IsDone: true }) return;
        Log.Info(request.Succeeded ? "region ok: " + request.Text : "region failed: " + request.Error);
        request = null;
    }
}
