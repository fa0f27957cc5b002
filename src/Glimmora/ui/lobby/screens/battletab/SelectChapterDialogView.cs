using Data;
using Data.Global.Chapter;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using UI.Common;

namespace UI.Lobby.Screens.BattleTab;

/// <summary>
/// The chapter choice: it opens centred on the stored chapter; "select" stores the centred chapter when it is
/// open (else "Chapter is locked!"), and closing keeps the stored chapter whatever was scrolled to. While a
/// locked chapter is centred the select button looks switched off (its tap only says why). An arrow shows only while
/// there is a chapter its way.
/// </summary>
public sealed class SelectChapterDialogView : View
{
    public const string LockedMessage = "Chapter is locked!";

    public SelectChapterDialogScrollView? scrollView;
    public Button? selectButton;
    public Button? closeButton;
    public Button? previousButton;
    public Button? nextButton;

    protected override void OnInit()
    {
        if (scrollView is { } list)
        {
            list.Initialize();
            list.UpdateData([.. Chapters()]);
            list.OnSelectionChanged(_ => ShowSelectable());
        }
        selectButton?.AddClickListener(Select);
        closeButton?.AddClickListener(H);
    }

    protected override void OnShowStart()
    {
        scrollView?.SelectCellImmediately((int)GameDataContainer.Global.Chapter.SelectedChapter.Value - 1);
        ShowSelectable();
    }

    protected override void OnShowEnd() => scrollView?.Refresh();

    // The chapter centred in the list; none before the list has a selection.
    private ChapterType? Centred => scrollView is { SelectedIndex: >= 0 } list ? (ChapterType)(list.SelectedIndex + 1) : null;

    private static bool IsOpen(ChapterType chapter) => GameDataContainer.Global.Chapter.Datas[chapter].IsOpen.Value;

    private void Select()
    {
        if (Centred is not { } chapter)
            return;
        if (!IsOpen(chapter))
        {
            UIUtility.GameMessages.Invoke(new UIGameMessagesUtilityData(LockedMessage));
            return;
        }
        GameDataContainer.Global.Chapter.SelectedChapter.Value = chapter;
        H();
    }

    private void ShowSelectable()
    {
        if (Centred is not { } chapter)
            return;
        if (selectButton is not null)
            selectButton.LooksSwitchedOff = !IsOpen(chapter);
        previousButton?.Object.SetActive(chapter > ChapterType.Chapter1);
        nextButton?.Object.SetActive(chapter < ChapterType.Chapter7);
    }

    private static IEnumerable<SelectChapterDialogScrollViewItem> Chapters()
    {
        for (var chapter = ChapterType.Chapter1; chapter <= ChapterType.Chapter7; chapter++)
            yield return new SelectChapterDialogScrollViewItem(chapter);
    }
}
