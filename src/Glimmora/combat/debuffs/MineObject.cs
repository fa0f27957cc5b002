using Character;
using FX;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Magic;
using Weapon.Damage;

namespace Debuffs;

/// <summary>
/// A mine on the floor. When a fighter of its layer steps into its trigger it explodes: every fighter of the layer
/// within its blast radius is hurt and takes the debuff of the mine's kind. Unset off it fizzles out when its layer
/// ends it. A mine goes once: the second touch of the same step, or a late end, finds it gone.
/// </summary>
public sealed class MineObject : Behaviour, ITriggerEnterHandler
{
    public FXElement explosionFX = new();
    public FXElement endFX = new();
    public MineType type;

    private static readonly Action<Collider> Nothing = static _ => { };

    public float ExplosionRadius { get; private set; }

    /// <summary>Carried with the mine; its trigger's size decides when it goes off.</summary>
    public float DetectionRadius { get; private set; }

    public int Damage { get; private set; }

    /// <summary>The layers of the fighters that set it off and that it hurts.</summary>
    public int Layer { get; private set; }

    public Action<Collider> OnEnterCallback { get; private set; } = Nothing;

    /// <summary>It has exploded, ended or been released.</summary>
    public bool IsGone { get; private set; }

    public void SetData(float explosionRadius, float detectionRadius, int damage, int layer, Action<Collider>? onEnterCallback) =>
        (ExplosionRadius, DetectionRadius, Damage, Layer, OnEnterCallback) = (explosionRadius, detectionRadius, damage, layer, onEnterCallback ?? Nothing);

    public void OnTriggerEnter(Collider other)
    {
        if (IsGone || (Layer & (1 << other.Object.Layer)) == 0)
            return;
        OnEnterCallback(other);
        Explode();
    }

    public void Explode()
    {
        if (IsGone)
            return;
        var position = Transform.Position;
        FXManager.I?.Play(explosionFX, position);
        using (var hits = MagicUtility.Explosion.Explode(position, ExplosionRadius, Layer))
            for (var i = 0; i < hits.Count; i++)
                if (hits.Character(i) is { } victim)
                    Hurt(victim);
        Release();
    }

    public void End()
    {
        if (IsGone)
            return;
        FXManager.I?.Play(endFX, Transform, Space.World);
        Release();
    }

    public void Release()
    {
        if (IsGone)
            return;
        IsGone = true;
        Object.Destroy();
    }

    private void Hurt(CharacterBase victim)
    {
        DamageCalculator.ApplyTo(victim, Damage, false, DamageType.Default);
        if (Debuff(victim) is { } debuff)
            DebuffManager.I?.ApplyTo(victim, debuff);
    }

    // A burn or poison ticks by the victim's own attack, whatever the hero's.
    private IDebuff? Debuff(CharacterBase victim) => type switch
    {
        MineType.Fire => new FireDebuff
        {
            Duration = DebuffsDataContainer.Fire.Duration,
            Cooldown = DebuffsDataContainer.Fire.Cooldown,
            TickStep = DebuffsDataContainer.Fire.TickStep,
            TickDamage = (int)(DebuffsDataContainer.Fire.TickDamagePercent * victim.attributes.baseAttackDamage.Value),
        },
        MineType.Freeze => new FreezeDebuff(),
        MineType.Poison => new EarthDebuff
        {
            TickStep = DebuffFactory.EarthTickStep,
            TickDamage = (int)(victim.attributes.baseAttackDamage.Value * DebuffFactory.EarthTickDamagePercent),
        },
        _ => null,
    };
}
