using Nubrick.Helpers.VersionIncrementor;

namespace Glimmora.Desktop;

/// <summary>The window shows the game's name-version text.</summary>
public static class WindowTitle
{
    private const string Fallback = "GLIMMORA";

    public static string NameVersion() => BuildVersionData.I?.NameVersion ?? Fallback;
}
