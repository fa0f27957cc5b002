using System.Numerics;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using UI.Dialogs;

namespace Glimmora.Content.Windows;

/// <summary>
/// The lucky wheel's dialog: the wheel of six segments under its pointer, each segment's prize picture on it, and
/// at the bottom the spin button, which gives way to the claim button once the wheel has stopped.
/// </summary>
public static class LuckyWheelDialogWindowLayout
{
    public const int RollCount = 4;
    private const float WheelSide = 760f;
    private const float PrizeRadius = 230f;
    private static readonly Vector2 PrizeSize = new(150f, 150f);

    public static LuckyWheelDialogWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<LuckyWheelDialogWindow>(parent, AnimationType.Scale);
        var panel = DialogKit.Dialog(window.Transform, "Lucky Wheel", withClose: false, new Vector2(920f, 1500f));
        var body = panel.Body.Transform;
        WindowLayoutKit.Text(body, "message", "Fortune favours the bold: spin once!", new Vector2(0.02f, 0.92f), new Vector2(0.98f, 1f),
            UiStyle.SmallSize).Color = UiStyle.Muted;
        // The wheel turns about its own centre.
        window.wheel = WindowLayoutKit.Pin(body, "wheel", WindowLayoutKit.Top, new Vector2(WheelSide, WheelSide));
        (window.wheel.Pivot, window.wheel.AnchoredPosition) = (WindowLayoutKit.Centre, new Vector2(0f, -150f - WheelSide / 2f));
        WindowLayoutKit.Icon(WindowLayoutKit.Stretch(window.wheel.Transform, "face", Vector2.Zero, Vector2.One), WheelSprites.Wheel);
        window.images = [.. Enumerable.Range(0, LuckyWheelDialogWindow.LotsCount).Select(i => Prize(window.wheel.Transform, i))];
        WindowLayoutKit.Icon(WindowLayoutKit.Pin(body, "pointer", WindowLayoutKit.Top, new Vector2(80f, 100f), new Vector2(0f, -100f)), WheelSprites.Pointer);
        (window.rollButtonContainer, window.rollButton) = Action(body, "rollButton", "Spin", UiStyle.Primary);
        (window.applyButtonContainer, window.applyButton) = Action(body, "applyButton", "Claim", UiStyle.Positive);
        (window.coinSImage, window.coinLImage, window.rollCount) = (WheelSprites.SmallGold, WheelSprites.LargeGold, RollCount);
        return window;
    }

    // Prize i lies under the pointer while the wheel has turned between i x 60 - 60 and i x 60 degrees.
    private static Image Prize(Transform wheel, int index)
    {
        var angle = (120f - 60f * index) * MathF.PI / 180f;
        var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * PrizeRadius;
        return WindowLayoutKit.Icon(WindowLayoutKit.Pin(wheel, $"image{index}", WindowLayoutKit.Centre, PrizeSize, at), "white");
    }

    private static (RectTransform Container, Button Button) Action(Transform body, string name, string caption, Glimmora.Platform.Rendering.Color colour)
    {
        var container = WindowLayoutKit.Pin(body, name + "Container", WindowLayoutKit.Bottom, UiStyle.ButtonSize, new Vector2(0f, 60f));
        var button = ButtonKit.Button(container.Transform, name, caption, WindowLayoutKit.Centre, UiStyle.ButtonSize, Vector2.Zero, colour);
        return (container, button);
    }
}
