using System.Numerics;
using Data;
using Data.Global.Chapter;
using Data.ResourcesData;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Lobby.Screens.BattleTab;

/// <summary>
/// The floating button that shows the chapter of the next run (its picture and name) and opens the chapter
/// list. It bobs up and down for ever, also while the game is paused.
/// </summary>
public sealed class SelectChapterButtonView : View
{
    public const string DifficultText = "2";

    public Button? button;
    public Image? iconImage;
    public Label? nameText;
    public Label? difficultText;
    public float flyingHeight;
    public float flyingSpeed = 1f;
    public Ease flyingEase = Ease.InOutSine;

    private Tween flyingTween;

    public Button? Button => button;

    protected override void OnInit()
    {
        GameDataContainer.Global.Chapter.SelectedChapter.AddListener(this, (_, chapter) => Show(chapter), executeImmediately: true);
        StartFlying();
    }

    private void Show(ChapterType chapter)
    {
        var resources = ChapterResourcesData.I?.Datas.GetValueOrDefault(chapter);
        if (iconImage is not null)
            iconImage.Sprite = resources?.Icon;
        if (nameText is not null)
            nameText.Text = resources?.Name ?? chapter.ToString();
        if (difficultText is not null)
            difficultText.Text = DifficultText;
    }

    private void StartFlying()
    {
        flyingTween.Complete();
        var rect = Rect;
        var top = rect.AnchoredPosition + new Vector2(0f, flyingHeight);
        flyingTween = Tween.To(() => rect.AnchoredPosition, position => rect.AnchoredPosition = position, top, flyingSpeed)
            .SetSpeedBased().SetEase(flyingEase).SetUpdate(TweenUpdate.Unscaled).SetLoops(-1, LoopType.Yoyo);
    }
}
