namespace Shared.UI;

/// <summary>
/// Where the privacy policy is read. Configuration may name a web page; anything else is refused, so no other kind of
/// address ever reaches the system's opener. Without one, the short page that ships beside the game opens.
/// </summary>
public sealed class PrivacyPolicy : PerWorld<PrivacyPolicy>
{
    public const string ShippedPage = "privacy.html";

    /// <summary>An http or https address, or empty for the shipped page.</summary>
    public Variable<string> Address { get; } = new("");

    /// <summary>The page to open, or null when the configured address is not a web page.</summary>
    public Uri? Resolve()
    {
        var address = Address.Value.Trim();
        if (address.Length == 0)
            return new Uri(Path.Combine(AppContext.BaseDirectory, ShippedPage));
        if (Uri.TryCreate(address, UriKind.Absolute, out var web) && web.Scheme is "http" or "https")
            return web;
        Log.Warning($"The privacy address \"{address}\" is not a web page; it is not opened.");
        return null;
    }
}
