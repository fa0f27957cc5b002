using Abilities;
using Character.Attributes;
using Glimmora.Platform.Objects;
using Weapon;

namespace Character;

/// <summary>A fighter: hero, summon, monster or boss. Combat (weapons, debuffs, animations) is still to come.</summary>
public class CharacterBase : Behaviour, IDamageable
{
    private static readonly Action Nothing = static () => { };

    public AttributesContainer attributes = new();

    /// <summary>0 is the hero's team, 1 and 2 the monsters'.</summary>
    public int team;

    public WeaponBase? weapon;

    public List<BaseAbility> Abilities { get; } = [];

    /// <summary>Whether the body is shown and takes part in the fight.</summary>
    public bool IsShown { get; private set; } = true;

    /// <summary>Not destroyed and with hit points left.</summary>
    public new bool IsAlive => base.IsAlive && attributes.curHp.Value > 0;

    /// <summary>Raised once when a hit takes the last hit point.</summary>
    public event Action Died = Nothing;

    public virtual void ResetToDefault()
    {
        Abilities.Clear();
        attributes.RemoveAllModifiers();
    }

    public virtual void TakeDamage(int damage)
    {
        if (!IsAlive || damage <= 0)
            return;
        attributes.curHp.Value = Math.Max(0, attributes.curHp.Value - damage);
        if (attributes.curHp.Value == 0)
            Died();
    }

    public void SetShown(bool shown) => IsShown = shown;

    protected override void Awake()
    {
        attributes.Init();
        attributes.RemoveAllModifiers();
    }

    public float TakeDamageStep { get; set; }

    public float LastTakeDamageTime { get; set; } = float.NegativeInfinity;

    /// <summary>The damage rules' entry; the kind of hit does not matter yet.</summary>
    public virtual void TakeDamage(int damage, bool isCrit, DamageType damageType) => TakeDamage(damage);
}
