/*
 * Builds the reward choice: a dialog with no close button and two cards made by the same Card
 * method. A card carries three blocks, energy, gold and skill, laid over one another in one
 * rectangle, and its view gets the parent object and the content of each. Amount builds the energy
 * and gold blocks, which differ only in name and sprite; the skill block is laid out by hand.
 */
using System.Numerics;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows.Animator;
using Services.Ads;

namespace Glimmora.Content.Windows;

/// <summary>
/// The between-room reward choice: two cards to pick from, each showing the one reward it was given (energy, gold,
/// or an ability's icon with what it does); the whole card is the button.
/// </summary>
public static class InterstitialRewardWindowLayout
{
    /// <summary>
    /// Shared by both cards and by the offset of the second. The width must stay within the body,
    /// which is 0.94 of 920, or 864.8 units.
    /// </summary>
    private static readonly Vector2 CardSize = new(860f, 420f);

    public static InterstitialRewardWindow Build(Transform parent)
    {
        var window = WindowLayoutKit.Window<InterstitialRewardWindow>(parent, AnimationType.Scale);
        var panel = DialogKit.Dialog(window.Transform, "A gift for the road", withClose: false, new Vector2(920f, 1240f));
        var body = panel.Body.Transform;
        WindowLayoutKit.Text(body, "message", "Choose one.", new Vector2(0.02f, 0.9f), new Vector2(0.98f, 1f), UiStyle.SmallSize).Color = UiStyle.Muted;
        window.interstitialRewardView1 = Card(body, "interstitialRewardView1", -110f);
        // The second card starts one card height and one gap below the first, at -530 less the
        // gap, so a new card height moves it along.
        window.interstitialRewardView2 = Card(body, "interstitialRewardView2", -110f - CardSize.Y - UiStyle.Gap);
        return window;
    }

    private static InterstitialRewardView Card(Transform body, string name, float top)
    {
        var rect = WindowLayoutKit.Pin(body, name, WindowLayoutKit.Top, CardSize, new Vector2(0f, top));
        WindowLayoutKit.Fill(rect, UiStyle.Well, AbilityCardKit.CardSprite);
        var card = WindowLayoutKit.View<InterstitialRewardView>(rect);
        (card.energyRewardParent, card.energyRewardText) = Amount(rect.Transform, "energyReward", "energy_icon");
        (card.goldRewardParent, card.goldRewardText) = Amount(rect.Transform, "goldReward", "soft_icon");
        // Nothing here hides any of the three blocks, so whoever fills the card must leave just
        // one of them active. The skill block spans the whole card to give the view a single
        // object to switch.
        var skill = WindowLayoutKit.Stretch(rect.Transform, "skillRewardParent", Vector2.Zero, Vector2.One);
        card.skillImage = WindowLayoutKit.Icon(WindowLayoutKit.Stretch(skill.Transform, "skillImage", new Vector2(0.04f, 0.15f), new Vector2(0.34f, 0.85f)), "white");
        card.skillDescription = WindowLayoutKit.Text(skill.Transform, "skillDescription", string.Empty, new Vector2(0.38f, 0.1f), new Vector2(0.96f, 0.9f),
            UiStyle.TextSize, UiAlignment.MiddleLeft);
        card.skillRewardParent = skill.Object;
        return card;
    }

    /// <summary>
    /// The name is a stem: "energyReward" makes an object called "energyRewardParent". The parent
    /// is returned for switching the block, the label for writing the amount.
    /// </summary>
    private static (SceneObject Parent, Label Text) Amount(Transform card, string name, string sprite)
    {
        var block = WindowLayoutKit.IconWithLabel(card, name + "Parent", sprite, "+0", WindowLayoutKit.Centre, new Vector2(420f, 200f), textSize: 110f);
        block.Label.Color = Palette.Gold;
        return (block.Rect.Object, block.Label);
    }
}
