namespace Anvilory.Framework.Online.Geo;

/// <summary>The geo service's reply; only the status and the address's country code are used.</summary>
public sealed class PlaceResponse
{
    public Place? place;

    /// <summary>Read from its number or its name; null when the reply has none.</summary>
    public Status? status;
}

/// <summary>Where the caller is.</summary>
public sealed class Place
{
    public Address? address;
    public double latitude;
    public double longitude;
}

/// <summary>The caller's address as the geo service names it.</summary>
public sealed class Address
{
    public string? city;
    public string? country;
    public string? country_code;
    public string? postcode;
    public string? state;
}

/// <summary>Outcome of a geo lookup.</summary>
public enum Status
{
    NOT_FOUND = 0,
    SUCCESS = 1,
    FAILED = 2,
}
