namespace Utility.ItemCollector;

/// <summary>When the items of a kind rise and fly to the hero.</summary>
public enum CollectorReleaseType
{
    /// <summary>Never fly; they only leave through a reset.</summary>
    None = 0,
    /// <summary>Released as soon as the landing bounce ends.</summary>
    AfterDrop = 1,
    /// <summary>Lie until the whole floor is released.</summary>
    AfterMapComplete = 2,
}
