using System.Numerics;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Physics;

namespace Weapon.Bullet;

/// <summary>
/// The colliders a bullet has handled since its record was last emptied, so that it meets each of them once.
/// A few fit in the record's own room. Beyond that it takes an array from the spares of the game's records and
/// hands it back when emptied: a piercing shot fills its record and empties it at every bounce, and no record keeps
/// the room of its busiest flight for good, so once the spares cover the busiest moment of all the records
/// together nothing new is made.
/// </summary>
public sealed class HitRecord
{
    private const int OwnRoom = 4;

    private readonly Collider?[] own = new Collider?[OwnRoom];
    private Collider?[] items;
    private int count;

    public HitRecord() => items = own;

    public int Count => count;

    // Newest first: a piercing bullet asks mostly about the monster it has just hit and is still passing through.
    public bool Contains(Collider collider)
    {
        for (var i = count - 1; i >= 0; i--)
            if (ReferenceEquals(items[i], collider))
                return true;
        return false;
    }

    /// <summary>Adds <paramref name="collider"/>; the caller has asked <see cref="Contains"/> first.</summary>
    public void Add(Collider collider)
    {
        if (count == items.Length)
            Grow();
        items[count++] = collider;
    }

    public void Clear()
    {
        Let(items);
        (items, count) = (own, 0);
    }

    private void Grow()
    {
        var larger = Spares.Take(2 * items.Length);
        Array.Copy(items, larger, count);
        Let(items);
        items = larger;
    }

    // Lets go of the entries in the room given, and of the room itself if it is a spare.
    private void Let(Collider?[] room)
    {
        if (room == own)
            Array.Clear(own, 0, count);
        else
            Spares.Return(room, count);
    }

    /// <summary>Emptied arrays by length (powers of two), for any record of the same game.</summary>
    private sealed class Spares
    {
        private static readonly EngineLocal<Spares> OfGame = new(static () => new());

        private readonly Stack<Collider?[]>?[] byLength = new Stack<Collider?[]>?[32];

        public static Collider?[] Take(int length) =>
            Engine.IsRunning && OfGame.Value.Of(length).TryPop(out var spare) ? spare : new Collider?[length];

        /// <summary>Keeps the array for the game's next record; outside a game it is simply dropped.</summary>
        public static void Return(Collider?[] array, int used)
        {
            if (!Engine.IsRunning)
                return;
            Array.Clear(array, 0, used);
            OfGame.Value.Of(array.Length).Push(array);
        }

        private Stack<Collider?[]> Of(int length) => byLength[BitOperations.Log2((uint)length)] ??= new();
    }
}
