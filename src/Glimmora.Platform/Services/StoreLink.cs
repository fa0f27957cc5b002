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

    public static bool IsValidIdentifier(string? identifier) =>
        identifier is { Length: > 0 and <= MaxIdentifierLength } && identifier.All(IsIdentifierChar);

    private static bool IsIdentifierChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '.' or '_';
}
