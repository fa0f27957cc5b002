namespace Glimmora.Platform.Services;

/// <summary>
/// The one kind of link the game may open: "market://details?id=" followed by a store identifier of letters,
/// digits, dots and underscores. Anything else (another scheme, extra query parts, spaces, escapes) is refused,
/// so a setting can never make the game open an arbitrary address.
/// </summary>
public static class StoreLink
{
    public const string Prefix = "market://details?id=";
    public const int MaxIdentifierLength = 255;

    public static string For(string identifier) => Prefix + identifier;

    public static bool TryParse(string? url, out string identifier)
    {
        identifier = string.Empty;
        if (url is null || !url.StartsWith(Prefix, StringComparison.Ordinal))
            return false;
        var candidate = url[Prefix.Length..];
        if (!IsValidIdentifier(candidate))
            return false;
        identifier = candidate;
        return true;
    }

    /// <summary>
    /// The web store page of <paramref name="identifier"/>: the identifier after <paramref name="pageUrl"/>, accepted
    /// only when the identifier is valid and the whole address is an absolute https address without user info.
    /// </summary>
    public static bool TryHttpsPage(string? pageUrl, string identifier, out string page)
    {
        page = (pageUrl ?? string.Empty) + identifier;
        return pageUrl is not null
            && IsValidIdentifier(identifier)
            && Uri.TryCreate(page, UriKind.Absolute, out var uri)
            && uri.Scheme == Uri.UriSchemeHttps
            && uri.UserInfo.Length == 0
            && uri.Host.Length > 0;
    }

    public static bool IsValidIdentifier(string? identifier) =>
        identifier is { Length: > 0 and <= MaxIdentifierLength } && identifier.All(IsIdentifierChar);

    private static bool IsIdentifierChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '.' or '_';
}
