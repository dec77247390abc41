namespace Stormwing.Game.Publisher;

/// <summary>Where the service places the device; only the city is used.</summary>
public sealed class AddressData
{
    public string? country { get; set; }
    public string? province { get; set; }
    public string? city { get; set; }
    public string? ip { get; set; }
    public int server_time { get; set; }
}
