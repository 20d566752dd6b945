namespace Shared;

/// <summary>One paid impression as the attribution service takes it.</summary>
public sealed class AdRevenue(string? source)
{
    /// <summary>The ad service that earned it, or none.</summary>
    public string? Source { get; } = source;
    public double Amount { get; private set; }
    public string Currency { get; private set; } = "";
    public string Network { get; set; } = "";
    public string Unit { get; set; } = "";
    public string Placement { get; set; } = "";

    public void SetRevenue(double amount, string currency) => (Amount, Currency) = (amount, currency);
}

/// <summary>The ad-revenue attribution service.</summary>
public interface IAttribution
{
    void TrackAdRevenue(AdRevenue adRevenue);
}
