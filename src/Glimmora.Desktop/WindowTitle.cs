using System.Globalization;

namespace Glimmora.Desktop;

/// <summary>The window shows the game's name-version text.</summary>
public static class WindowTitle
{
    private const string NameVersionFormat = "GLIMMORA_V[{0}]_B[{1}]";

    // The version of a fresh build until the version data asset is read at start.
    public static string NameVersion() =>
        string.Format(CultureInfo.InvariantCulture, NameVersionFormat, "0.01.000", 100);
}
