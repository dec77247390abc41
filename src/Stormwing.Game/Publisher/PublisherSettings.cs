using Stormwing.Engine;

namespace Stormwing.Game.Publisher;

/// <summary>What the platform tells the publisher pieces: where the region lookup goes, and the support mail's domain.</summary>
public sealed class PublisherSettings
{
    public const string DefaultMailDomain = "stormwing.example";

    /// <summary>The region-lookup service's host name (with a port if it needs one); empty: no lookup is made.</summary>
    public string RegionHost { get; init; } = "";

    /// <summary>What follows the at sign of the customer-service address.</summary>
    public string MailDomain { get; init; } = DefaultMailDomain;

    /// <summary>The settings of the runtime on this thread; the defaults when the platform set none.</summary>
    public static PublisherSettings Current => Runtime.Current.Services.GetOrAdd(static () => new PublisherSettings());
}
