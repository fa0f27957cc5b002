using System.Numerics;
using Glimmora.Content.Art;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Windows;

/// <summary>
/// The look every window shares: colours, type sizes and the sizes of panels and buttons, in canvas units of the
/// portrait reference (1080 x 1920, shown at 540 x 960 by default). Fixed sizes pinned to anchors keep their shape
/// at any window size.
/// </summary>
public static class UiStyle
{
    /// <summary>The veil over whatever lies behind a dialog: dark enough that nothing behind it reads.</summary>
    public static readonly Color Dim = new(0.02f, 0.02f, 0.05f, 0.8f);
    public static readonly Color Screen = Color.Parse("#151826FF");
    public static readonly Color PanelFill = Palette.Night;
    public static readonly Color PanelEdge = Palette.Dusk;
    public static readonly Color Well = Color.Parse("#1A1E33FF");
    public static readonly Color TitleColor = Palette.Gold;
    public static readonly Color TextColor = Color.White;
    public static readonly Color Muted = Color.Parse("#B9BDD4FF");
    public static readonly Color Outline = Color.Parse("#0E0F1AFF");
    public static readonly Color Primary = Palette.Sapphire;
    public static readonly Color Secondary = Palette.Slate;
    public static readonly Color Danger = Palette.Ruby;
    public static readonly Color Positive = Palette.Emerald;
    public static readonly Color Experience = Palette.Energy;
    public static readonly Color BossHealth = Color.Parse("#C23B8EFF");
    public static readonly Color HeroHealth = Palette.Emerald;
    public static readonly Color EnemyHealth = Palette.Ruby;

    public const float TitleSize = 76f;
    public const float TextSize = 48f;
    public const float SmallSize = 38f;

    /// <summary>How far a label's text may shrink to fit its box: below this it would be hard to read.</summary>
    public const float SmallestShare = 0.7f;
    public const float ButtonTextSize = 54f;
    public const float HudTextSize = 50f;
    public const float OutlineWidth = 3f;

    public static readonly Vector2 DialogSize = new(920f, 1120f);
    public static readonly Vector2 ButtonSize = new(620f, 150f);
    public static readonly Vector2 CloseSize = new(110f, 110f);
    public const float Gap = 36f;
    public const float TitleBand = 170f;
}
