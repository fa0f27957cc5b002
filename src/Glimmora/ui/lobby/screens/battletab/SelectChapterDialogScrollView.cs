using Nubrick.UI.Scroll;

namespace UI.Lobby.Screens.BattleTab;

/// <summary>The snapping list of the seven chapters; the chapter snapped to the centre is the selection.</summary>
public sealed class SelectChapterDialogScrollView : SnapScrollView<SelectChapterDialogScrollViewItem, Context>
{
    public void UpdateData(IList<SelectChapterDialogScrollViewItem> data)
    {
        SetItems(data);
        SetTotalCount();
        Refresh();
    }

    public override void UpdateSelection(int index)
    {
        if (index == Context.SelectedIndex)
            return;
        Context.SelectedIndex = index;
        Context.SelectedItem = Items[index];
        Refresh();
        NotifySelectionChanged(index);
    }
}
