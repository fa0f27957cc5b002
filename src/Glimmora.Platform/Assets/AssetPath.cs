namespace Glimmora.Platform.Assets;

/// <summary>
/// Resource paths and asset keys may come from data files, so only relative forward-slash paths that
/// stay inside their root are accepted: nothing rooted, no "..", no backslashes, no control characters.
/// </summary>
internal static class AssetPath
{
    public static bool IsSafe(string? path) =>
        !string.IsNullOrWhiteSpace(path)
        && !Path.IsPathRooted(path)
        && !path.Contains("..", StringComparison.Ordinal)
        && !path.Contains('\\')
        && !path.Any(char.IsControl);

    /// <summary>The file for a safe path under root, or null when the path is unsafe or would leave root.</summary>
    public static string? FileUnder(string root, string? path, string extension)
    {
        if (!IsSafe(path))
            return null;
        var fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(Path.Combine(fullRoot, path + extension));
        return file.StartsWith(fullRoot, StringComparison.Ordinal) ? file : null;
    }
}
