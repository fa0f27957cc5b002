namespace Glimmora.Platform.Physics;

/// <summary>
/// What the broad phase keeps of a filed collider, side by side for all colliders, so that queries need the
/// collider itself only for a hit: its footprint and cell range, whether it is a trigger and whether anyone hears its events, its creation order, and the bookkeeping
/// of its layer's cells.
/// </summary>
internal struct GridEntry
{
    public FlatBox Box;
    public (int X0, int Z0, int X1, int Z1) Range;
    public long Order;
    public int Layer;

    /// <summary>Where the slot is in its layer's list of members, or -1 for a collider on the list every query visits.</summary>
    public int MemberIndex;

    /// <summary>Where the slot is in its layer's list of colliders that moved since the cells were last laid out, or -1.</summary>
    public int PendingIndex;

    public bool IsTrigger;

    /// <summary>Whether the collider's object has trigger or contact handlers.</summary>
    public bool Heard;

    /// <summary>Whether the collider takes part, as read while the broad phase's participation count was <see cref="ParticipationStamp"/>.</summary>
    public bool Participates;

    public int ParticipationStamp;

    /// <summary>Whether the layer's cells hold this slot's footprint as it is now.</summary>
    public bool Laid;
}
