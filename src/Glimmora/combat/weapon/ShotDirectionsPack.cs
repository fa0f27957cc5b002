using Glimmora.Platform.Loop;

namespace Weapon;

/// <summary>
/// The shots of one volley grouped under a key per group. Keys keep the order in which they were first added, and
/// that order is the order of firing. A pack keeps the lists of the groups it drops for its next fill, and packs go
/// back to a pool once an attack is done with them, so a shot builds its volley without allocating.
/// </summary>
public struct ShotDirectionsPack
{
    private static readonly EngineLocal<Stack<ShotDirectionsPack>> Free = new(static () => []);

    private Stack<List<ShotDirection>>? spare;

    /// <summary>None in a default pack.</summary>
    public OrderedDictionary<string, List<ShotDirection>>? Directions { get; private set; }

    /// <summary>An empty pack from the pool, or a new one.</summary>
    public static ShotDirectionsPack Rent()
    {
        var pack = Free.Value.TryPop(out var free) ? free : new ShotDirectionsPack();
        pack.Init();
        return pack;
    }

    /// <summary>Hands a pack nobody reads any more back to the pool; a default pack is left alone.</summary>
    public static void Return(ShotDirectionsPack pack)
    {
        if (pack.Directions is not null)
            Free.Value.Push(pack);
    }

    /// <summary>Empties the groups, or creates them when there are none.</summary>
    public void Init()
    {
        if (Directions is null)
        {
            Directions = [];
            spare = new Stack<List<ShotDirection>>();
            return;
        }
        foreach (var (_, list) in Directions)
        {
            list.Clear();
            spare!.Push(list);
        }
        Directions.Clear();
    }

    public void Add(string key, ShotDirection direction) => Group(key).Add(direction);

    public void AddRange(string key, IEnumerable<ShotDirection> directions) => Group(key).AddRange(directions);

    /// <summary>The group under <paramref name="key"/>, made empty (from a dropped list when there is one) if it is new.</summary>
    public List<ShotDirection> Group(string key)
    {
        var groups = Directions ?? throw new InvalidOperationException("Init the pack before adding to it.");
        if (!groups.TryGetValue(key, out var list))
            groups.Add(key, list = spare!.TryPop(out var reused) ? reused : []);
        return list;
    }
}
