using System.Numerics;
using Glimmora.Platform.Objects;
using Nubrick.Windows.Animator;
using UI.Common;

namespace Glimmora.Content.Windows;

/// <summary>The always-present overlay: a toast strip across the upper middle that never takes a press.</summary>
public static class GlobalDynamicUIWindowLayout
{
    public static GlobalDynamicUIWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<GlobalDynamicUIWindow>(parent, AnimationType.None);
        var panel = WindowLayoutKit.Panel(window.Transform, "gameMessagesView", new Vector2(0.1f, 0.7f), new Vector2(0.9f, 0.78f), WindowLayoutKit.PanelColor);
        panel.RaycastTarget = false;
        var messages = WindowLayoutKit.View<GameMessagesView>(panel.RectTransform, AnimationType.Fade);
        messages.textMesh = WindowLayoutKit.Text(panel.Transform, "textMesh", string.Empty, Vector2.Zero, Vector2.One);
        messages.Object.SetActive(false);
        window.gameMessagesView = messages;
        return window;
    }
}
