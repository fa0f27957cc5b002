namespace Weapon;

/// <summary>
/// The shots of one volley grouped under a key per group. Keys keep the order in which they were first added, and
/// that order is the order of firing.
/// </summary>
public struct ShotDirectionsPack
{
    /// <summary>None in a default pack.</summary>
    public OrderedDictionary<string, List<ShotDirection>>? Directions { get; private set; }

    /// <summary>Empties the groups, or creates them when there are none.</summary>
    public void Init()
    {
        if (Directions is null)
            Directions = [];
        else
            Directions.Clear();
    }

    public void Add(string key, ShotDirection direction) => Group(key).Add(direction);

    public void AddRange(string key, IEnumerable<ShotDirection> directions) => Group(key).AddRange(directions);

    private List<ShotDirection> Group(string key)
    {
        var groups = Directions ?? throw new InvalidOperationException("Init the pack before adding to it.");
        if (!groups.TryGetValue(key, out var list))
            groups.Add(key, list = []);
        return list;
    }
}
