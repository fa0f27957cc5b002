using Nubrick.UI.Scroll;

namespace UI.Lobby.Screens.BattleTab;

/// <summary>What the chapter list shares with its cells: the chapter in the centre and where taps go.</summary>
public sealed class Context : ISnapScrollContext
{
    private static readonly Action<int> Nothing = static _ => { };

    public int SelectedIndex { get; set; } = -1;

    public SelectChapterDialogScrollViewItem SelectedItem { get; set; }

    public Action<int> OnCellClicked { get; set; } = Nothing;
}
