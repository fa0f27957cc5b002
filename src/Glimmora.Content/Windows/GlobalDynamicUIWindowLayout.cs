/*
 * Builds the overlay window with two full-screen views, one for toasts and one for reward fly-ins.
 * Neither view gets a finished item: each receives a template made from a key and a build method,
 * BuildToast or BuildFlyIn, which furnishes the bare root object it is given. The window is active
 * from the moment it is built and has no show animation of its own.
 */
using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using UI.Common;
using UI.Common.GameMessages;

namespace Glimmora.Content.Windows;

/// <summary>The always-present overlay: toasts across the upper middle and the reward fly-ins, none of which ever takes a press.</summary>
public static class GlobalDynamicUIWindowLayout
{
    /// <summary>
    /// Both keys are public, so other code can name the same templates; change them here and not by
    /// a copied string.
    /// </summary>
    public const string ToastKey = "UI/Overlay/Toast";
    public const string FlyInKey = "UI/Overlay/FlyIn";

    public static GlobalDynamicUIWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<GlobalDynamicUIWindow>(parent, AnimationType.None);
        window.Object.SetActive(true);
        var messages = WindowLayoutKit.View<GameMessagesView>(WindowLayoutKit.Stretch(window.Transform, "gameMessagesView", Vector2.Zero, Vector2.One));
        // The builder is passed as a method, and the template that comes back is what the messages
        // view keeps.
        messages.messageViewTemplate = WindowLayoutKit.Template<MessageView>(messages.Transform, ToastKey, BuildToast);
        window.gameMessagesView = messages;
        var collector = WindowLayoutKit.View<UICollectorView>(WindowLayoutKit.Stretch(window.Transform, "uiCollectorView", Vector2.Zero, Vector2.One));
        collector.collectorItem = WindowLayoutKit.Template<UICollectorItem>(collector.Transform, FlyInKey, BuildFlyIn);
        window.uiCollectorView = collector;
        return window;
    }

    private static void BuildToast(SceneObject root)
    {
        // The rectangle comes first since everything after it is built on it. Its two anchors are
        // the same point, 0.72 of the height, so the size is a fixed 860 by 130 on any screen.
        var rect = root.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (new Vector2(0.5f, 0.72f), new Vector2(0.5f, 0.72f), WindowLayoutKit.Centre, new Vector2(860f, 130f));
        // The pill would otherwise catch presses meant for the window beneath it.
        WindowLayoutKit.Fill(rect, Color.White, "hud_pill").RaycastTarget = false;
        var toast = WindowLayoutKit.View<MessageView>(rect, AnimationType.Fade);
        toast.textMesh = WindowLayoutKit.Text(rect.Transform, "textMesh", string.Empty, Vector2.Zero, Vector2.One);
    }

    // A piece flies by its anchored position from the overlay's centre, where the fly-in's points are measured from.
    private static void BuildFlyIn(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (WindowLayoutKit.Centre, WindowLayoutKit.Centre, WindowLayoutKit.Centre, new Vector2(84f, 84f));
        var item = WindowLayoutKit.View<UICollectorItem>(rect);
        item.image = WindowLayoutKit.Icon(rect, "UI/Collector/soft");
    }
}
