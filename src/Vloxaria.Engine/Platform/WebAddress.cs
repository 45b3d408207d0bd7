namespace Vloxaria.Engine.Platform;

/// <summary>The one rule for addresses the game may fetch or open: absolute http or https with a host.</summary>
public static class WebAddress
{
    /// <summary>Reads an address; false for any other scheme, a relative address or one without a host.</summary>
    public static bool TryParse(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url)
            || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }

        uri = parsed;
        return true;
    }
}
