namespace Glimmora.Platform.Navigation;

/// <summary>What a navigation source marks its footprint as. Where sources overlap the later kind wins.</summary>
public enum NavCellKind
{
    Floor,
    Water,
    Props,

    /// <summary>Never walkable, whatever the agent's area.</summary>
    Edge,
}
