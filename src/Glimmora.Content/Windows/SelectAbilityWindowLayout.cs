/*
 * Builds the ability choice for any window derived from SelectAbilityWindow, and a plainer test
 * picker. Both entry points make a panel of the same size and call Slot three times; only Build
 * also hands over the title label and adds the reroll button. Slot nests its parts so that they
 * can move separately: the button on the outside, the frame inside it, and the words in a fading
 * view within the frame.
 */
using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Nubrick.Windows.Animator;
using UI.Battle;

namespace Glimmora.Content.Windows;

/// <summary>
/// The ability choices, level-up and run start alike: a title over three ability cards that roll open one after
/// another, each card its own button, and the reroll button under them with its video mark.
/// </summary>
public static class SelectAbilityWindowLayout
{
    private static readonly Vector2 SlotSize = new(860f, 300f);

    /// <summary>
    /// The caller picks the window type and its title; the title's label doubles as the window's
    /// levelText, so the window can rewrite it later.
    /// </summary>
    public static T Build<T>(Transform parent, string title) where T : SelectAbilityWindow, new()
    {
        var window = WindowLayoutKit.Window<T>(parent, AnimationType.Fade);
        var panel = DialogKit.Dialog(window.Transform, title, withClose: false, new Vector2(920f, 1420f));
        // " You've reached Level 10!" fits on one line of the panel's title band.
        (window.levelText = panel.Title).FontSize = UiStyle.ButtonTextSize;
        var body = panel.Body.Transform;
        window.ability0View = Slot(body, 0);
        window.ability1View = Slot(body, 1);
        window.ability2View = Slot(body, 2);
        window.rerollButton = Reroll(body);
        return window;
    }

    /// <summary>The developer's test picker: the same three slots under its own title.</summary>
    public static TestSelectAbilityWindow BuildTest(Transform parent)
    {
        var window = WindowLayoutKit.Window<TestSelectAbilityWindow>(parent, AnimationType.Fade);
        var body = DialogKit.Dialog(window.Transform, "Test ability", withClose: false, new Vector2(920f, 1420f)).Body.Transform;
        (window.ability0View, window.ability1View, window.ability2View) = (Slot(body, 0), Slot(body, 1), Slot(body, 2));
        return window;
    }

    private static RollAbilityView Slot(Transform body, int index)
    {
        // Each slot hangs one slot height and one gap below the last: index 0 at -20, index 1 at
        // -320 less the gap.
        var rect = WindowLayoutKit.Pin(body, $"ability{index}View", WindowLayoutKit.Top, SlotSize, new Vector2(0f, -20f - index * (SlotSize.Y + UiStyle.Gap)));
        // An invisible fill gives the button a surface to be tapped on over the whole slot,
        // whatever the frame inside it is doing.
        WindowLayoutKit.Fill(rect, Color.Clear);
        var slot = WindowLayoutKit.View<RollAbilityView>(rect);
        slot.button = rect.Object.AddComponent<Button>();
        slot.frameRect = WindowLayoutKit.Stretch(rect.Transform, "frameRect", Vector2.Zero, Vector2.One);
        // The card puts its texts under this rect, so they fade together and apart from the frame
        // and the icon.
        var words = WindowLayoutKit.Stretch(slot.frameRect.Transform, "textView", Vector2.Zero, Vector2.One);
        slot.textView = WindowLayoutKit.View<View>(words, AnimationType.Fade);
        var card = AbilityCardKit.Card(slot.frameRect, words: words.Transform);
        // The card's ground would otherwise take the taps meant for the slot's button.
        card.Ground.RaycastTarget = false;
        (slot.image, slot.text, slot.descriptionText) = (card.Icon, card.Name, card.Description);
        return slot;
    }

    private static RerollButton Reroll(Transform body)
    {
        var rect = WindowLayoutKit.Pin(body, "rerollButton", WindowLayoutKit.Bottom, new Vector2(520f, 150f), new Vector2(0f, 40f));
        var reroll = WindowLayoutKit.View<RerollButton>(rect, AnimationType.Scale);
        // The button grows from nothing when its view is shown.
        reroll.animator.scaleAnimator.minScale = Vector3.Zero;
        // Sized from the outer rect, so changing the 520 by 150 above resizes both together.
        reroll.button = ButtonKit.Button(rect.Transform, "body", "Reroll", WindowLayoutKit.Centre, rect.SizeDelta, Vector2.Zero, UiStyle.Primary);
        reroll.body = reroll.button.Transform;
        // Hung on the button's body, so the video mark moves with it.
        var sign = WindowLayoutKit.Pin(reroll.body, "cameraImage", new Vector2(0f, 0.5f), new Vector2(90f, 90f), new Vector2(24f, 0f));
        reroll.cameraImage = WindowLayoutKit.Icon(sign, "video_icon");
        return reroll;
    }
}
