using Character;

namespace Abilities;

/// <summary>An ability kept for content that has no kind and no effect; it is never offered.</summary>
public sealed class EnergySphereAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
    }
}
