using System.Numerics;

namespace Glimmora.Desktop;

/// <summary>A 64-bit fingerprint of what a drawing depends on, mixed in value by value.</summary>
public struct Fingerprint
{
    private ulong state;

    public Fingerprint Add(ulong value)
    {
        state = Mix(state ^ value);
        return this;
    }

    public Fingerprint Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    public Fingerprint Add(Vector2 value) => Add(value.X).Add(value.Y);

    public Fingerprint Add(Vector3 value) => Add(value.X).Add(value.Y).Add(value.Z);

    public readonly ulong Value => Mix(state + 0x9E3779B97F4A7C15UL);

    // The finishing step of splitmix64: every input bit reaches every output bit.
    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
