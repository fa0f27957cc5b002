namespace Glimmora.Platform.Navigation;

public enum NavPathStatus
{
    /// <summary>The path reaches the requested end.</summary>
    Complete,

    /// <summary>The end cannot be reached; the path goes as near to it as the surface allows.</summary>
    Partial,

    /// <summary>No path: the start is not on a surface.</summary>
    Invalid,
}
