using Character;
using Glimmora.Platform.Physics;

namespace Magic;

/// <summary>
/// The colliders one sphere query found, held in a buffer lent for as long as the result lives; a blast that sets
/// off another inside its own loop gets a buffer of its own, so neither allocates once warmed up.
/// </summary>
public ref struct ExplosionHits
{
    private readonly ExplosionBuffers owner;
    private readonly Collider[] buffer;

    internal ExplosionHits(ExplosionBuffers owner, Collider[] buffer, int count) => (this.owner, this.buffer, Count) = (owner, buffer, count);

    public int Count { get; }

    public readonly Collider this[int index] => index < Count ? buffer[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The fighter whose body collider <paramref name="index"/> is, or none.</summary>
    public readonly CharacterBase? Character(int index) => this[index].GetComponent<CharacterBase>() is { Exists: true } character ? character : null;

    public readonly void Dispose() => owner?.Return(buffer, Count);
}
