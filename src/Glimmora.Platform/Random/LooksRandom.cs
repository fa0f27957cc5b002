namespace Glimmora.Platform.Random;

/// <summary>
/// The seeds of what only shows, such as a room's decoration: a generator of its own, seeded with the global random,
/// so a seeded engine lays the same looks every time and drawing for looks never moves the sequence the fights
/// draw from. Main thread only.
/// </summary>
public static class LooksRandom
{
    // Keeps the looks' sequence apart from the global one seeded with the same number.
    private const int Salt = 0x1005EED;

    internal static void Seed(int seed) => RandomState.Current.Looks.Seed(seed ^ Salt);

    /// <summary>A seed for a generator of its own: each call gives the next of the sequence, so no two share one.</summary>
    public static int NextSeed() => (int)RandomState.Current.Looks.NextUInt();
}
