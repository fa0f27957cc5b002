/*
 * Builds the start-up screen: a ground, the title, and a LoadingBarView whose fill and percentage
 * label are handed to the window. It is switched on as it is built and has no show animation.
 */
using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Nubrick.Windows.Animator;
using UI.Common;

namespace Glimmora.Content.Windows;

/// <summary>The start-up screen: the title over a progress bar with its percentage above it.</summary>
public static class GameLoadingWindowLayout
{
    public static GameLoadingWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<GameLoadingWindow>(parent, AnimationType.None);
        window.Object.SetActive(true);
        var t = window.Transform;
        WindowLayoutKit.Ground(t);
        var title = WindowLayoutKit.Text(t, "Title", "Glimmora", new Vector2(0.05f, 0.6f), new Vector2(0.95f, 0.75f), 140f);
        title.Color = UiStyle.TitleColor;
        var rect = WindowLayoutKit.Pin(t, "loadingBar", new Vector2(0.5f, 0.2f), new Vector2(760f, 64f));
        var bar = WindowLayoutKit.View<LoadingBarView>(rect, AnimationType.Fade);
        WindowLayoutKit.Fill(rect, Color.White, "bar_background");
        // Both horizontal anchors are 0, so the bar starts empty. Its width follows the right
        // anchor: 0.5 would fill 380 of the 760 units.
        bar.energyFill = WindowLayoutKit.Stretch(bar.Transform, "energyFill", Vector2.Zero, new Vector2(0f, 1f));
        WindowLayoutKit.Fill(bar.energyFill, UiStyle.Experience, "bar_fill");
        // Anchors above 1 lie outside the bar: 1.3 of its 64 units puts the text 19.2 above the
        // top edge.
        bar.energyText = WindowLayoutKit.Text(bar.Transform, "energyText", "0%", new Vector2(0f, 1.3f), new Vector2(1f, 2.8f), UiStyle.TitleSize);
        window.loadingBar = bar;
        return window;
    }
}
