using System.Numerics;
using Data;
using Data.Loot;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.Helpers.CameraContainer.Extensions;
using Nubrick.Windows;

namespace UI.Dialogs;

/// <summary>
/// The loot of the ended run, revealed cell after cell in real time once the view has shown: a plain item pops
/// into its cell; a rare one first grows large at a point of the screen over a dimmed background, then flies into
/// its cell. <see cref="OnFinished"/> is raised when the last item is in place.
/// </summary>
public sealed class LootView : View
{
    /// <summary>How far the background dims behind a rare item.</summary>
    public const float RareDim = 0.6f;

    public LootCellView[] cells = [];
    public Image? background;
    public float backgroundFadeAnimationDuration;
    public Ease backgroundFadeInAnimationEase;
    public Ease backgroundFadeOutAnimationEase;
    public float showDefaultAnimationDuration;
    public Ease showDefaultAnimationEase;
    public ParticleSystem? showRareAnimationFX;
    public Vector2 showRareAnimationStartPosition;
    public float showRareAnimationDuration;
    public Vector3 showRareAnimationScale;
    public Ease showRareAnimationEase;
    public float afterShowRareAnimationDuration;
    public float moveToCellRareAnimationDuration;
    public Ease moveToCellRareAnimationEase;
    public float scaleToCellRareAnimationDuration;
    public Ease scaleToCellRareAnimationEase;

    public Action OnFinished { get; set; } = static () => { };

    /// <summary>Cell i shows item i, or nothing when the list is shorter; items beyond the cells are not shown.</summary>
    public void SetContent(IReadOnlyList<LootItemData> items)
    {
        for (var i = 0; i < cells.Length; i++)
            cells[i].SetData(i < items.Count ? items[i] : LootCellView.Empty);
    }

    protected override void OnInit()
    {
        foreach (var cell in cells)
            cell.Init();
    }

    protected override void OnShowStart()
    {
        SetContent(GameDataContainer.Loot.Items);
        HideLoot();
    }

    protected override void OnShowEnd() => ShowLoot();

    private void HideLoot()
    {
        SetBackgroundAlpha(0f);
        foreach (var cell in cells)
            if (cell.content is { } content)
                content.Transform.LocalScale = Vector3.Zero;
    }

    private void ShowLoot()
    {
        var reveal = Sequence.Create();
        foreach (var cell in cells)
        {
            if (!cell.HasContent || cell.content is not { } content)
                continue;
            if (cell.ItemData.RareType == RareType.Rare)
                reveal.Append(RareReveal(cell, content));
            else
                reveal.Append(content.Transform.TweenLocalScale(Vector3.One, showDefaultAnimationDuration).SetEase(showDefaultAnimationEase));
        }
        reveal.AppendCallback(() => OnFinished()).SetUpdate(TweenUpdate.Unscaled).SetTarget(this);
    }

    // The item is first seen large at the start point over the dimmed screen, then flies into its cell.
    private Sequence RareReveal(LootCellView cell, RectTransform content)
    {
        if (showRareAnimationFX is { } effect)
            effect.Transform.LocalPosition = showRareAnimationStartPosition.ViewPortPositionToLocalPosition(Rect);
        var start = showRareAnimationStartPosition.ViewPortPositionToLocalPosition(cell.Rect);
        // The point is measured from the cell's pivot, the anchored position from the content's anchor.
        var anchor = content.LocalPivotPosition - content.AnchoredPosition;
        content.AnchoredPosition = new Vector2(start.X, start.Y) - anchor;
        return Sequence.Create()
            .AppendCallback(() =>
            {
                // The dimming covers the other cells and the item, shown large, covers the dimming.
                if (background is { } dim && dim.Transform.Parent == cell.Transform.Parent)
                    dim.Transform.SetAsLastSibling();
                cell.Transform.SetAsLastSibling();
                showRareAnimationFX?.Play(withChildren: true);
            })
            .Append(FadeBackground(RareDim, backgroundFadeInAnimationEase))
            .Join(content.Transform.TweenLocalScale(showRareAnimationScale, showRareAnimationDuration).SetEase(showRareAnimationEase))
            .AppendInterval(afterShowRareAnimationDuration)
            .Append(Tween.To(() => content.AnchoredPosition, position => content.AnchoredPosition = position, Vector2.Zero, moveToCellRareAnimationDuration)
                .SetEase(moveToCellRareAnimationEase))
            .Join(content.Transform.TweenLocalScale(Vector3.One, scaleToCellRareAnimationDuration).SetEase(scaleToCellRareAnimationEase))
            .Join(FadeBackground(0f, backgroundFadeOutAnimationEase));
    }

    private Tween FadeBackground(float alpha, Ease ease) =>
        Tween.To(() => background?.Color.A ?? 0f, SetBackgroundAlpha, alpha, backgroundFadeAnimationDuration).SetEase(ease);

    private void SetBackgroundAlpha(float alpha)
    {
        if (background is not null)
            background.Color = background.Color with { A = alpha };
    }
}
