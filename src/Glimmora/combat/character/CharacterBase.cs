using Abilities;
using Character.Attributes;
using Glimmora.Platform.Objects;

namespace Character;

/// <summary>A fighter: hero, summon, monster or boss.</summary>
public class CharacterBase : Behaviour, IDamageable
{
    public AttributesContainer attributes = new();

    public List<BaseAbility> Abilities { get; } = [];

    public float TakeDamageStep { get; set; }

    public float LastTakeDamageTime { get; set; } = float.NegativeInfinity;

    public virtual void TakeDamage(int damage, bool isCrit, DamageType damageType)
    {
    }
}
