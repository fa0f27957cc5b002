namespace Nubrick.UI.Scroll;

/// <summary>What every snapping list shares with its cells: the selected index and where cell taps go.</summary>
public interface ISnapScrollContext
{
    int SelectedIndex { get; set; }

    Action<int> OnCellClicked { get; set; }
}
