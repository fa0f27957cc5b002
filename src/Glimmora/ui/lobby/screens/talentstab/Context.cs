using Nubrick.UI.Scroll;

namespace UI.Lobby.Screens.TalentsTab;

/// <summary>What the school list shares with its cells: the school in the centre and where taps go.</summary>
public sealed class Context : ISnapScrollContext
{
    private static readonly Action<int> Nothing = static _ => { };

    public int SelectedIndex { get; set; } = -1;

    public Action<int> OnCellClicked { get; set; } = Nothing;
}
