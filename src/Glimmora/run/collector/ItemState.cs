namespace Utility.ItemCollector;

public enum ItemState
{
    /// <summary>Dropping, lying or rising.</summary>
    None = 0,
    /// <summary>Released and drawn to the hero.</summary>
    InAction = 1,
    /// <summary>Reached the hero; collected in the same frame.</summary>
    RemoveWaiting = 2,
}
