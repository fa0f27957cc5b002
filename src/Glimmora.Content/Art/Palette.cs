/*
 * Fixed colours that sprite recipes use for fills and outlines, each parsed once when the class is
 * initialised. The hex digits run red, green, blue, alpha, so a trailing FF is opaque. Callers
 * wanting another opacity copy a colour using a with expression, which leaves the shared value
 * untouched.
 */
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>The colours the generated art shares, so sets drawn apart still look like one game.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Parse("#1E1B2EFF");
    /// <summary>
    /// Alpha 55 hex is 85 of 255, about a third, so the figures painted below still show through.
    /// </summary>
    public static readonly Color Shade = Color.Parse("#00000055");
    public static readonly Color Shine = Color.Parse("#FFFFFF99");
    public static readonly Color White = Color.White;
    public static readonly Color Gold = Color.Parse("#F5C542FF");
    public static readonly Color GoldDark = Color.Parse("#B9822AFF");
    public static readonly Color Ruby = Color.Parse("#E0404FFF");
    public static readonly Color Emerald = Color.Parse("#3FC46AFF");
    public static readonly Color Sapphire = Color.Parse("#3D7BE6FF");
    public static readonly Color Amethyst = Color.Parse("#9B5DE5FF");
    public static readonly Color Energy = Color.Parse("#5CD6F0FF");
    public static readonly Color Panel = Color.Parse("#F2EAD8FF");
    public static readonly Color Slate = Color.Parse("#4A5063FF");
    public static readonly Color Bone = Color.Parse("#EDE6D1FF");
    public static readonly Color Fire = Color.Parse("#FF7A2EFF");
    public static readonly Color Night = Color.Parse("#262B45FF");
    public static readonly Color Dusk = Color.Parse("#8B93C2FF");
}
