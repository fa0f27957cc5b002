/*
 * Builds the school swap dialog: two empty lots with an arrow between them, one template per
 * school, and the two answers. The lots are only places; what goes in them comes from the window's
 * templates, looked up by school. Build sets water as the school on offer, and SchoolLot draws
 * each template from the schools' data, or from names derived from the school when there is none.
 */
using System.Numerics;
using Data.ResourcesData;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using SchoolMagic;
using UI.Dialogs;

namespace Glimmora.Content.Windows;

/// <summary>
/// The school swap: the hero's school on the left, the offered one (water) on the right, each its gem over its
/// name; "Swap" takes the offer, "Keep" leaves the hero as it is.
/// </summary>
public static class PickUpMagicDialogWindowLayout
{
    /// <summary>
    /// A prefix, completed by the school's name: fire's template has the key "UI/Magic/Lot/Fire".
    /// </summary>
    public const string LotTemplateKey = "UI/Magic/Lot/";

    private static readonly Vector2 LotSize = new(300f, 360f);

    public static PickUpMagicDialogWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<PickUpMagicDialogWindow>(parent, AnimationType.Fade);
        var panel = DialogKit.Dialog(window.Transform, "A new school", withClose: false, new Vector2(960f, 1000f));
        var body = panel.Body.Transform;
        // Lots 300 wide centred at -220 and 220 leave 140 between their inner edges, room for the
        // 110 arrow with 15 on each side.
        window.lot1 = Lot(body, "lot1", -220f);
        window.lot2 = Lot(body, "lot2", 220f);
        WindowLayoutKit.Icon(WindowLayoutKit.Pin(body, "Arrow", new Vector2(0.5f, 0.66f), new Vector2(110f, 110f)), "arrow_right");
        // A holder of no size, apart from the lots, so the templates take no part in the dialog's
        // layout.
        var templates = WindowLayoutKit.Stretch(window.Transform, "Templates", Vector2.Zero, Vector2.Zero).Transform;
        foreach (var magic in new[] { MagicType.Fire, MagicType.Water, MagicType.Earth })
            window.templates[magic] = WindowLayoutKit.Template<RectTransform>(templates, LotTemplateKey + magic, root => SchoolLot(root, magic)).Transform;
        // The offered school needs an entry in the templates filled above.
        window.swapMagic = MagicType.Water;
        var buttons = ButtonKit.Column(body, WindowLayoutKit.Bottom, new Vector2(0f, 200f),
            new ButtonSpec("acceptButton", "Swap", UiStyle.Positive), new ButtonSpec("rejectButton", "Keep", UiStyle.Secondary));
        (window.acceptButton, window.rejectButton) = (buttons[0], buttons[1]);
        // Cancelling counts as Keep, so the hero's school changes only on a deliberate Swap.
        window.rejectButton.IsCancel = true;
        return window;
    }

    private static Transform Lot(Transform body, string name, float x) =>
        WindowLayoutKit.Pin(body, name, new Vector2(0.5f, 0.66f), LotSize, new Vector2(x, 0f)).Transform;

    // The school's gem and name, from the schools' data asset.
    private static void SchoolLot(SceneObject root, MagicType magic)
    {
        // Anchors from corner to corner with no extra size make the content fill whichever lot it
        // is put in.
        var rect = root.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        // With no asset loaded, or no entry for the school, this is null and both lines below fall
        // back: fire then gets the picture "UI/Magic/fire" and the name "Fire".
        var resources = MagicResourcesData.I?.Datas.GetValueOrDefault(magic);
        WindowLayoutKit.Icon(WindowLayoutKit.Stretch(rect.Transform, "Gem", new Vector2(0.1f, 0.3f), new Vector2(0.9f, 1f)), resources?.Icon ?? "UI/Magic/" + magic.ToString().ToLowerInvariant());
        WindowLayoutKit.Text(rect.Transform, "Name", resources?.Name ?? magic.ToString(), Vector2.Zero, new Vector2(1f, 0.26f), UiStyle.ButtonTextSize);
    }
}
