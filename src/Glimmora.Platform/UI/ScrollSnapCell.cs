using Glimmora.Platform.Objects;

namespace Glimmora.Platform.UI;

/// <summary>
/// A recycled cell of a <see cref="ScrollSnap"/>: it is given the item index it shows and, as the view
/// scrolls, its position in the viewport (0 at the start edge, the scroll offset at the centre, 1 at the end).
/// </summary>
public abstract class ScrollSnapCell : Behaviour
{
    /// <summary>The item shown, or -1 while the cell is unused.</summary>
    public int Index { get; internal set; } = -1;

    public ScrollSnap? Owner { get; internal set; }

    /// <summary>Shows item <paramref name="index"/>; called when the cell takes a new item and on refresh.</summary>
    public abstract void UpdateContent(int index);

    public abstract void UpdatePosition(float position);

    /// <summary>Reports a tap on this cell to the scroll view's <see cref="ScrollSnap.CellClicked"/>.</summary>
    public void NotifyClicked()
    {
        if (Owner is not null && Index >= 0)
            Owner.ClickCell(Index);
    }
}
