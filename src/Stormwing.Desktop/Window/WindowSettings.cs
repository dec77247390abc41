using System.Text.Json;
using Stormwing.Engine.Diagnostics;
using Stormwing.Game.Publisher;

namespace Stormwing.Desktop.Window;

/// <summary>
/// The window's size and full-screen choice, the player's choices from the settings panels (steering, keys, sound,
/// HUD size), and how the desktop stands in for the phone's host (the region-lookup host, the support mail's
/// domain, the answers to the host's set-requests), kept between runs in settings.json under the user's config
/// folder. They are a convenience, not the player's progress: a file that cannot be read is reported once and
/// replaced. Members are settable, not init-only, so that the reader leaves a member the file lacks at its initial
/// value: a file from an older game reads as that game's defaults.
/// </summary>
public sealed partial record WindowSettings
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinWidth = 320;
    public const int MinHeight = 200;
    private const int MaxSide = 16384;

    public int Width { get; set; } = DefaultWidth;
    public int Height { get; set; } = DefaultHeight;
    public bool FullScreen { get; set; }

    /// <summary>Steer by tilt rather than by the on-screen pad.</summary>
    public bool TiltSteering { get; set; }

    /// <summary>The player turned the sound off.</summary>
    public bool Muted { get; set; }

    /// <summary>The region-lookup service's host (and port); empty, the default, asks nothing.</summary>
    public string RegionLookupHost { get; set; } = "";

    /// <summary>The domain after the at sign of the customer-service address.</summary>
    public string MailDomain { get; set; } = PublisherSettings.DefaultMailDomain;

    // What the desktop host answers to the set-requests: "-1" hides that button; the e-mail answer is the number
    // before the at sign. By default the policy, e-mail and account-deletion buttons show and more games hides.
    public string PolicyAnswer { get; set; } = DefaultShow;
    public string EmailAnswer { get; set; } = DefaultEmail;
    public string AccountDeletionAnswer { get; set; } = DefaultShow;
    public string MoreGamesAnswer { get; set; } = DefaultHide;

    private const string DefaultShow = "0";
    private const string DefaultHide = "-1";
    private const string DefaultEmail = "20240101";

    /// <summary>The answers by set-request name.</summary>
    public IReadOnlyDictionary<string, string> SetRequestAnswers() => new Dictionary<string, string>
    {
        ["SetPolicy"] = PolicyAnswer,
        ["SetEmail"] = EmailAnswer,
        ["SetZhuXiao"] = AccountDeletionAnswer,
        ["SetMoreGame"] = MoreGamesAnswer,
    };

    /// <summary>$XDG_CONFIG_HOME/stormwing/settings.json, or ~/.config/stormwing/settings.json.</summary>
    public static string DefaultPath()
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(config) || !Path.IsPathRooted(config))
            config = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(config, "stormwing", "settings.json");
    }

    /// <summary>The stored settings, or the defaults when there are none or they cannot be read.</summary>
    public static WindowSettings Load(string path, Logger log)
    {
        if (!File.Exists(path)) return new WindowSettings();
        try
        {
            var read = JsonSerializer.Deserialize(File.ReadAllText(path), WindowSettingsJson.Default.WindowSettings)
                ?? throw new JsonException("the file holds null");
            return read with
            {
                Width = Math.Clamp(read.Width, MinWidth, MaxSide),
                Height = Math.Clamp(read.Height, MinHeight, MaxSide),
                RegionLookupHost = read.RegionLookupHost ?? "",
                MailDomain = string.IsNullOrWhiteSpace(read.MailDomain) ? PublisherSettings.DefaultMailDomain : read.MailDomain,
                // A file written before these settings existed reads them as absent: they take their defaults.
                PolicyAnswer = read.PolicyAnswer ?? DefaultShow,
                EmailAnswer = read.EmailAnswer ?? DefaultEmail,
                AccountDeletionAnswer = read.AccountDeletionAnswer ?? DefaultShow,
                MoreGamesAnswer = read.MoreGamesAnswer ?? DefaultHide,
            };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"Window settings in {path} could not be read ({e.Message}); using the defaults.");
            return new WindowSettings();
        }
    }

    /// <summary>The settings as the file holds them.</summary>
    public string ToText() => JsonSerializer.Serialize(this, WindowSettingsJson.Default.WindowSettings);

    /// <summary>Equal when saving one over the other would not change the file (the key table is compared by content).</summary>
    public bool Equals(WindowSettings? other) => other is not null && ToText() == other.ToText();

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(ToText());

    /// <summary>Writes the settings through a temporary file, so that a crash mid-write leaves the old file whole.</summary>
    public void Save(string path, Logger log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllText(temp, ToText());
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Window settings could not be saved to {path} ({e.Message}).");
        }
    }
}
