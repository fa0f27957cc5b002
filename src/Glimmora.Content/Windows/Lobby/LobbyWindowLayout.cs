using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using UI.Lobby;

namespace Glimmora.Content.Windows.Lobby;

/// <summary>
/// The lobby at the portrait reference: the top bar, the tab strip along the bottom, and the tab screens over
/// the whole window (their content keeps to the band between bar and strip; their pop-ups veil everything).
/// </summary>
public static class LobbyWindowLayout
{
    /// <summary>Where the top bar begins and the tab strip ends, as shares of the window's height.</summary>
    public const float BarBottom = 0.92f;
    public const float StripTop = 0.09f;

    public static LobbyWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<LobbyWindow>(parent, AnimationType.Fade);
        var t = window.Transform;
        WindowLayoutKit.Ground(t);
        window.topBarView = TopBarLayout.Build(t);
        var strip = TabStripLayout.Strip(t);
        var screens = WindowLayoutKit.Stretch(t, "Screens", Vector2.Zero, Vector2.One).Transform;
        TabStripLayout.AddTabs(strip, screens);
        window.tabsView = strip;
        return window;
    }

    /// <summary>The band of a tab screen between the top bar and the tab strip.</summary>
    public static RectTransform Band(Transform screen) => WindowLayoutKit.Stretch(screen, "Band", new Vector2(0f, StripTop), new Vector2(1f, BarBottom));
}
