using Stormwing.Engine.Platform;
using Stormwing.Engine.Preferences;

namespace Stormwing.Desktop.Scenario;

/// <summary>A scenario as read from its file: how the run is set up, and its steps.</summary>
public sealed record ScenarioFile
{
    public string? StartName { get; init; }
    public int? StartIndex { get; init; }
    public int Seed { get; init; } = 1;
    public int Fps { get; init; } = 60;
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;

    /// <summary>The device clock at the start; the system clock when absent.</summary>
    public DateTimeOffset? Clock { get; init; }

    /// <summary>The device's time zone (IANA id); the system's when absent.</summary>
    public string? TimeZone { get; init; }

    public IReadOnlyList<KeyValuePair<string, PrefValue>> Prefs { get; init; } = [];

    /// <summary>Set-request method → the value the host answers.</summary>
    public IReadOnlyDictionary<string, string> HostAnswers { get; init; } = new Dictionary<string, string>();

    public RewardedOutcome Rewarded { get; init; } = RewardedOutcome.Complete;

    /// <summary>The city the region lookup answers; its reply is built at the start of the run.</summary>
    public string? RegionCity { get; init; }

    /// <summary>The raw reply text of the region lookup.</summary>
    public string? RegionBody { get; init; }

    /// <summary>Why the region lookup fails, when neither a city nor a body is scripted.</summary>
    public string RegionError { get; init; } = "offline";

    /// <summary>Whether the scenario names a region outcome; only then does the game's region lookup go out.</summary>
    public bool RegionScripted { get; init; }

    public bool Autopilot { get; init; }

    public IReadOnlyList<ScenarioStep> Steps { get; init; } = [];
}
