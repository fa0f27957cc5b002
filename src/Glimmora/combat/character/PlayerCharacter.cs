using Character.Attributes;
using Data;
using SaveLoad;
using SchoolMagic;

namespace Character.Player;

/// <summary>
/// The hero's body: the hero's own damage rule with its blocks and a last chance once per run, and the run's
/// count of damage taken.
/// </summary>
public sealed class PlayerCharacter : CharacterBase
{
    /// <summary>Above this draw a killing blow leaves half the hit points instead.</summary>
    public const float LastChanceThreshold = 0.49f;

    public bool hasLastChance = true;

    /// <summary>
    /// Refused under invulnerability, evaded by chance, softened once per run when it would kill, reduced by the
    /// block of its kind (traps are never blocked), then taken with its flash, counted and shown.
    /// </summary>
    public override bool TakeDamage(int damage, bool isCrit, DamageType type)
    {
        if (IsInvulnerable() || Evades())
            return false;
        var curHp = attributes.curHp;
        if (hasLastChance && curHp.Value - damage <= 0 && (Glimmora.Platform.Random.GlobalRandom.Value > LastChanceThreshold || IsBeginner))
        {
            hasLastChance = false;
            damage = curHp.Value / 2;
        }
        damage = Blocked(damage, type);
        skin?.TakeDamage(type);
        // Counted before the hit points fall: a killing blow saves the run as lost, and the save holds this hit too.
        // A developer scene or a test room has no run plan to count into.
        if (GameDataContainer.IsLoaded && GameDataContainer.Chapter.CurrentChapterData is { } plan)
            plan.IncomeDamage += damage;
        curHp.Value -= damage;
        OnDamageTaken(damage, isCrit);
        ShowDamage(damage, type, isCrit);
        return curHp.Value < 0;
    }

    /// <summary>Hit points taken off the maximum for the rest of the run (the devil's price), in all.</summary>
    public int MaxHpCost { get; private set; }

    public override void ResetToDefault()
    {
        hasLastChance = true;
        OutDebuffs.Clear();
        MaxHpCost = 0;
        base.ResetToDefault();
    }

    /// <summary>
    /// Lowers the maximum hit points by <paramref name="amount"/> until the hero is reset: a modifier of its own
    /// taken after every other, so no later change of the maximum gives it back and the run save can restore it.
    /// </summary>
    public void AddMaxHpCost(int amount)
    {
        if (amount <= 0)
            return;
        MaxHpCost += amount;
        attributes.maxHp.AddModifier(new AttributeFinalModifier(AttributeModifierType.Real, -amount));
    }

    public void Fire() => SetSchool(MagicType.Fire);

    public void Water() => SetSchool(MagicType.Water);

    public void Earth() => SetSchool(MagicType.Earth);

    /// <summary>The hero's part of the run save.</summary>
    public PlayerStateData StateData() => new()
    {
        CurHP = attributes.curHp.Value,
        MaxHP = attributes.maxHp.Value,
        MaxHpCost = MaxHpCost,
        Magic = MagicSchoolManager.I?.Get(weapon) ?? MagicType.None,
        Abilities = [.. attributes.Abilities.ConvertAll(static ability => ability.type)],
    };

    private static bool IsBeginner => GameDataContainer.IsLoaded && GameDataContainer.Global.IsSandBox;

    private int Blocked(int damage, DamageType type) => type switch
    {
        DamageType.Spikes or DamageType.Timbers => damage,
        DamageType.Collision => Math.Max(0, damage - attributes.baseCollisionDamageBlock.Value),
        _ => Math.Max(0, damage - attributes.baseBulletDamageBlock.Value),
    };

    private void SetSchool(MagicType school) => MagicSchoolManager.I?.SetTo(school, this);
}
