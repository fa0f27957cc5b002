using System.Globalization;
using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Windows.UIElements.Toggle;
using UI.Common;
using Utility.Animation;

namespace Glimmora.Content.Windows;

/// <summary>
/// Buttons as every window draws them: a tinted rounded body that shrinks while pressed (with the click sound),
/// captioned, with an icon, in a column, or carrying a price. Prices and counts come from the constants the code
/// uses, never typed into a caption.
/// </summary>
public static class ButtonKit
{
    public const string BodySprite = "button_wide";
    public const string SquareSprite = "button_square";
    public const string LabelName = "Label";
    private const float NarrowWidth = 500f;

    // A letter's usual width in the interface font, as a share of the text size, and the gap between a price
    // button's caption, coin and price, as a share of the button's width.
    private const float AverageAdvance = 0.56f;
    private const float GroupGap = 0.02f;

    /// <summary>A captioned button pinned like <see cref="WindowLayoutKit.Pin"/>; its caption is the child "Label".</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 size, Vector2 offset, Color color) =>
        Captioned(WindowLayoutKit.Pin(parent, name, anchor, size, offset), caption, color);

    /// <summary>Makes <paramref name="rect"/> a captioned button.</summary>
    public static Button Captioned(RectTransform rect, string caption, Color color)
    {
        var button = Pressable(rect, color, BodySprite);
        WindowLayoutKit.Text(rect.Transform, LabelName, caption, new Vector2(0.06f, 0f), new Vector2(0.94f, 1f), UiStyle.ButtonTextSize);
        return button;
    }

    /// <summary>A square button showing only an icon (pause, close, mute).</summary>
    public static Button IconButton(Transform parent, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 offset, Color color)
    {
        var rect = WindowLayoutKit.Pin(parent, name, anchor, size, offset);
        var button = Pressable(rect, color, SquareSprite);
        WindowLayoutKit.Icon(WindowLayoutKit.Stretch(rect.Transform, "Icon", new Vector2(0.18f), new Vector2(0.82f)), sprite);
        return button;
    }

    /// <summary>
    /// Buttons of <see cref="UiStyle.ButtonSize"/> stacked downwards, the first centred at <paramref name="anchor"/>
    /// moved by <paramref name="offset"/>, each the next <see cref="UiStyle.Gap"/> below.
    /// </summary>
    public static Button[] Column(Transform parent, Vector2 anchor, Vector2 offset, params ButtonSpec[] buttons)
    {
        var size = UiStyle.ButtonSize;
        var result = new Button[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, color) = buttons[i];
            var place = offset - new Vector2(0f, i * (size.Y + UiStyle.Gap));
            result[i] = Button(parent, name, caption, anchor, size, place, color);
        }
        return result;
    }

    /// <summary>A button whose caption is followed by what it costs: the currency's icon and <paramref name="price"/>.</summary>
    public static Button PriceButton(Transform parent, string name, string caption, string currencySprite, int price,
        Vector2 anchor, Vector2 size, Vector2 offset, Color color)
    {
        var rect = WindowLayoutKit.Pin(parent, name, anchor, size, offset);
        var button = Pressable(rect, color, BodySprite);
        var iconSide = size.Y * 0.55f / size.X;
        var (captionRight, iconLeft) = caption.Length == 0 ? (0.06f, 0.3f - iconSide / 2f) : CentredGroup(caption, price, iconSide, size.X);
        WindowLayoutKit.Text(rect.Transform, LabelName, caption, new Vector2(0.04f, 0f), new Vector2(captionRight, 1f), UiStyle.ButtonTextSize, UiAlignment.MiddleRight);
        WindowLayoutKit.Icon(WindowLayoutKit.Stretch(rect.Transform, "Currency", new Vector2(iconLeft, 0.22f), new Vector2(iconLeft + iconSide, 0.78f)), currencySprite);
        WindowLayoutKit.Text(rect.Transform, "Price", PriceText(price), new Vector2(iconLeft + iconSide + GroupGap, 0f), new Vector2(0.97f, 1f),
            UiStyle.ButtonTextSize, UiAlignment.MiddleLeft);
        return button;
    }

    public static string PriceText(int price) => price.ToString(CultureInfo.InvariantCulture);

    // Caption, coin and price centred together on the button, by the texts' usual widths (a price still to be set
    // counts as three digits): where the caption ends and where the coin starts, as shares of the width.
    private static (float CaptionRight, float IconLeft) CentredGroup(string caption, int price, float iconSide, float width)
    {
        var advance = AverageAdvance * UiStyle.ButtonTextSize / width;
        var (captionWidth, priceWidth) = (caption.Length * advance, (price == 0 ? 3 : PriceText(price).Length) * advance);
        var start = 0.5f - (captionWidth + GroupGap + iconSide + GroupGap + priceWidth) / 2f;
        var captionRight = MathF.Max(start, 0.04f) + captionWidth;
        return (captionRight, captionRight + GroupGap);
    }

    /// <summary>
    /// A pay control pinned like <see cref="WindowLayoutKit.Pin"/> with the sub-buttons asked for, each over the
    /// whole control: free (captioned <paramref name="freeCaption"/>), gold (coin and price), diamond (gem) and
    /// advertisement (a video sign and <paramref name="adsCaption"/>). Its owner turns on the ones it uses. A gold
    /// caption stands left of the coin, which then moves right to make room for it.
    /// </summary>
    public static PaymentButtonView PayControl(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, PayOptions options,
        string freeCaption = "Take", string adsCaption = "Watch", string goldCaption = "")
    {
        var rect = WindowLayoutKit.Pin(parent, name, anchor, size, offset);
        var pay = WindowLayoutKit.View<PaymentButtonView>(rect);
        (pay.enoughColor, pay.notEnoughColor) = (UiStyle.TextColor, UiStyle.Danger);
        if (options.HasFlag(PayOptions.Free))
            pay.defaultButton = Button(rect.Transform, "defaultButton", freeCaption, WindowLayoutKit.Centre, size, Vector2.Zero, UiStyle.Positive);
        if (options.HasFlag(PayOptions.Gold))
        {
            pay.goldButton = PriceButton(rect.Transform, "goldButton", goldCaption, "soft_icon", 0, WindowLayoutKit.Centre, size, Vector2.Zero, UiStyle.Primary);
            pay.goldText = pay.goldButton.Transform.Find("Price")!.Object.GetComponent<Label>();
        }
        if (options.HasFlag(PayOptions.Diamond))
            pay.diamondButton = PriceButton(rect.Transform, "diamondButton", string.Empty, "hard_icon", 0, WindowLayoutKit.Centre, size, Vector2.Zero, UiStyle.Primary);
        if (options.HasFlag(PayOptions.Ads))
        {
            pay.adsButton = Button(rect.Transform, "adsButton", adsCaption, WindowLayoutKit.Centre, size, Vector2.Zero, Color.White);
            var signRight = 0.06f + 0.6f * size.Y / size.X;
            var sign = WindowLayoutKit.Stretch(pay.adsButton.Transform, "Video", new Vector2(0.06f, 0.2f), new Vector2(signRight, 0.8f));
            WindowLayoutKit.Icon(sign, "video_icon");
            var caption = pay.adsButton.Transform.Find(LabelName)!.Object.GetComponent<Label>()!;
            (caption.Color, caption.OutlineWidth) = (Art.Palette.Ink, 0f);
            // On a narrow button the caption moves right of the sign, which a centred caption would run into.
            if (size.X < NarrowWidth)
                caption.Object.GetComponent<RectTransform>()!.AnchorMin = new Vector2(signRight + 0.02f, 0f);
        }
        return pay;
    }

    /// <summary>The switch of all sound: a square showing a speaker, struck through while the sound is off.</summary>
    public static ToggleView SoundSwitch(Transform parent, string name, Vector2 anchor, Vector2 offset)
    {
        var rect = WindowLayoutKit.Pin(parent, name, anchor, UiStyle.CloseSize, offset);
        WindowLayoutKit.Fill(rect, UiStyle.Secondary, SquareSprite);
        var toggle = WindowLayoutKit.View<ToggleView>(rect);
        toggle.image = WindowLayoutKit.Icon(WindowLayoutKit.Stretch(rect.Transform, "Icon", new Vector2(0.18f), new Vector2(0.82f)), "sound_on");
        (toggle.activeStateSprite, toggle.inactiveStateSprite) = ("sound_on", "mute");
        return toggle;
    }

    // The body is the press target; the press feedback rides on the same object.
    private static Button Pressable(RectTransform rect, Color color, string sprite)
    {
        WindowLayoutKit.Fill(rect, color, sprite);
        var button = rect.Object.AddComponent<Button>();
        var press = rect.Object.AddComponent<ButtonAnimation>();
        (press.pressedScale, press.speedDown, press.speedUp) = (new Vector3(0.92f), 2f, 2f);
        return button;
    }
}
