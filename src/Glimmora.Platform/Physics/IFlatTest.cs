namespace Glimmora.Platform.Physics;

/// <summary>What a broad-phase walk asks of each entry before it looks at the collider itself.</summary>
internal interface IFlatTest
{
    bool Admits(in GridEntry entry);
}
