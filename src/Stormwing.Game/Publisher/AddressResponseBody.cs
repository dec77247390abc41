namespace Stormwing.Game.Publisher;

/// <summary>The region-lookup service's reply.</summary>
public sealed class AddressResponseBody
{
    public int code { get; set; }
    public AddressData? data { get; set; }
}
