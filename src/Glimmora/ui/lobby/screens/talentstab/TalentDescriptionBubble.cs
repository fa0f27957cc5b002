using System.Numerics;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Lobby.Screens.TalentsTab;

/// <summary>The description of a learned talent in a bubble that opens below its cell, its panel pulled back toward the middle.</summary>
public sealed class TalentDescriptionBubble : View
{
    private const float Below = 150f;
    private const float PanelShift = 100f;

    public Label? descriptionText;
    public RectTransform? bubble;

    public void ShowFor(TalentView talentView, PointerEventData eventData)
    {
        HI();
        if (!talentView.IsUnlock)
            return;
        if (descriptionText is not null)
            descriptionText.Text = talentView.DescriptionString;
        if (Rect.ParentRect is { } parent)
        {
            var p = parent.CanvasToLocal(talentView.Rect.CanvasRect.Center);
            if (bubble is not null)
                bubble.AnchoredPosition = bubble.AnchoredPosition with { X = Math.Clamp(-p.X, -PanelShift, PanelShift) };
            Rect.AnchoredPosition = new Vector2(p.X, p.Y - Below);
        }
        S();
    }
}
