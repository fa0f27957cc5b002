using Nubrick.UI.Scroll;

namespace UI.Lobby.Screens.TalentsTab;

/// <summary>The snapping list of the magic schools; the school in the centre is the one whose talents show.</summary>
public sealed class SchoolMagicScrollView : SnapScrollView<SchoolMagicScrollViewItem, Context>
{
    public void UpdateData(IList<SchoolMagicScrollViewItem> data)
    {
        SetItems(data);
        Refresh();
        SetTotalCount();
    }

    public override void UpdateSelection(int index)
    {
        if (index == Context.SelectedIndex)
            return;
        Context.SelectedIndex = index;
        NotifySelectionChanged(index);
        Refresh();
    }
}
