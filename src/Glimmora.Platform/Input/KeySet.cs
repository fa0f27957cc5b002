namespace Glimmora.Platform.Input;

/// <summary>An immutable set of keys, one bit per <see cref="Key"/>, so a poll never allocates.</summary>
public readonly record struct KeySet(ulong Bits)
{
    public static KeySet Empty => default;

    public bool IsEmpty => Bits == 0;

    public bool Contains(Key key) => (Bits & Bit(key)) != 0;

    public KeySet With(Key key) => new(Bits | Bit(key));

    public KeySet Without(Key key) => new(Bits & ~Bit(key));

    private static ulong Bit(Key key) => 1UL << (int)key;
}
