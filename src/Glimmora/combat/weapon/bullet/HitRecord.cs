using System.Numerics;
using Glimmora.Platform.Physics;

namespace Weapon.Bullet;

/// <summary>
/// The colliders a bullet has handled since its record was last emptied, so that it meets each of them once.
/// Its room is an array taken from the spares of the thread's records and handed back when the record is emptied:
/// a piercing shot fills its record and empties it at every bounce, and no record keeps the room of its busiest
/// flight for good, so once the spares cover the busiest moment of all the records together nothing new is made.
/// </summary>
public sealed class HitRecord
{
    private const int FirstRoom = 4;

    private Collider?[] items = [];
    private int count;

    public int Count => count;

    public bool Contains(Collider collider)
    {
        for (var i = 0; i < count; i++)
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
        if (items.Length == 0)
            return;
        Spares.Return(items, count);
        (items, count) = ([], 0);
    }

    private void Grow()
    {
        var larger = Spares.Take(Math.Max(FirstRoom, 2 * items.Length));
        Array.Copy(items, larger, count);
        if (items.Length > 0)
            Spares.Return(items, count);
        items = larger;
    }

    /// <summary>Emptied arrays by length (powers of two), for any record of the same thread.</summary>
    private static class Spares
    {
        [ThreadStatic]
        private static Stack<Collider?[]>?[]? byLength;

        public static Collider?[] Take(int length) =>
            Of(length).TryPop(out var spare) ? spare : new Collider?[length];

        public static void Return(Collider?[] array, int used)
        {
            Array.Clear(array, 0, used);
            Of(array.Length).Push(array);
        }

        private static Stack<Collider?[]> Of(int length) =>
            (byLength ??= new Stack<Collider?[]>?[32])[BitOperations.Log2((uint)length)] ??= new();
    }
}
