using System.Numerics;
using Character;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Physics;
using Weapon;
using Weapon.Bullet;
using Weapon.Damage;

namespace Debuffs;

/// <summary>
/// The hero's orbiting magic bullets: pooled touch bullets that circle the hero, showing its weapon's bullet, and hurt
/// each enemy they touch at most once per tenth of a second of the orbit's time. Every magic-bullet ability merges
/// into the one orbit as stacks (more bullets, more damage, a wider circle). The bullets are made anew for every
/// weapon change, every merge and every room; their damage is fixed at each rebuild.
/// </summary>
public sealed class CircleDebuff : DebuffBase, ITickable, IStackable
{
    private const float CircleAngle = 360f;

    private static readonly Action<RaycastHit> NoSurface = static _ => { };
    private static readonly Action<CharacterBase?, RaycastHit> NoCharacter = static (_, _) => { };
    private static readonly Action<Vector3> NoExplosion = static _ => { };

    private Action<WeaponBase?>? onChangedWeapon;
    private float stepAngle;

    public List<IDebuff> Stacked { get; set; } = [];

    /// <summary>The bullets on the circle, in circle order.</summary>
    public List<CollidedBullet> Bullets { get; } = [];

    public int CircleDamageFactorStacks { get; set; }

    public int CircleSpeedStacks { get; set; }

    public int CircleRadiusStacks { get; set; }

    public int CircleCountStacks { get; set; }

    public float TickStep { get; set; } = 0.1f;

    public int TickCount { get; set; }

    public float CircleDamageFactor => DebuffsDataContainer.Circle.DamageFactorDefault + DebuffsDataContainer.Circle.DamagePerStack * CircleDamageFactorStacks;

    /// <summary>Degrees a second.</summary>
    public float CircleSpeed => DebuffsDataContainer.Circle.SpeedDefault + DebuffsDataContainer.Circle.SpeedPerStack * CircleSpeedStacks;

    public float CircleRadius => DebuffsDataContainer.Circle.RadiusDefault + DebuffsDataContainer.Circle.RadiusPerStack * CircleRadiusStacks;

    public int CircleCount => DebuffsDataContainer.Circle.CountDefault + CircleCountStacks * DebuffsDataContainer.Circle.CountPerStack;

    public override IDebuff Clone() => new CircleDebuff
    {
        CircleDamageFactorStacks = CircleDamageFactorStacks, CircleSpeedStacks = CircleSpeedStacks,
        CircleRadiusStacks = CircleRadiusStacks, CircleCountStacks = CircleCountStacks,
    };

    /// <summary>
    /// Hands the bullets back and makes <see cref="CircleCount"/> new ones for <paramref name="weapon"/>. Only a
    /// shooting weapon has a bullet to show: with any other the circle stays empty until the next rebuild.
    /// </summary>
    public void Recalculate(WeaponBase? weapon)
    {
        ReleaseBullets();
        stepAngle = CircleAngle / CircleCount;
        if (weapon is not RangedWeaponBase ranged || Character is not { } carrier || BulletsManager.I is not { } manager)
            return;
        var damage = (int)(CircleDamageFactor * carrier.attributes.baseAttackDamage.Value);
        var debuffs = DebuffFactory.GetDebuffs(carrier);
        for (var i = 0; i < CircleCount; i++)
        {
            var bullet = (CollidedBullet)manager.Get(BulletType.CollidedBullet).Reset();
            bullet.SetBody(ranged.bulletId);
            bullet.Data = new BulletData
            {
                Team = carrier.attributes.team.Value,
                Debuffs = debuffs,
                OnEnterCallback = (collider, _) => Hit(bullet, collider, damage),
                OnPropCollided = NoSurface,
                OnCharacterCollided = NoCharacter,
                OnEdgeCollided = NoSurface,
                OnExploded = NoExplosion,
            };
            bullet.State = BulletState.NotPhysics;
            manager.Add(bullet);
            Bullets.Add(bullet);
        }
        OnUpdateImmediately();
    }

    /// <summary>Puts every bullet at once where the circle has it now.</summary>
    public void OnUpdateImmediately()
    {
        if (Character is not { } carrier)
            return;
        for (var i = 0; i < Bullets.Count; i++)
            Bullets[i].Transform.Position = carrier.Transform.Position + Offset(i);
    }

    /// <summary>Every tick a bullet may hit the fighters it has already hit again.</summary>
    public void Tick()
    {
        foreach (var bullet in Bullets)
            bullet.Data.HittedCharacters.Clear();
    }

    public void Stack(IDebuff debuff)
    {
        if (debuff is not CircleDebuff circle)
            return;
        Stacked.Add(circle);
        Add(circle, 1);
        Recalculate(Character?.Weapon);
        OnUpdateImmediately();
    }

    public void Unstack(IDebuff debuff)
    {
        if (debuff is not CircleDebuff circle || !Stacked.Remove(circle))
            return;
        Add(circle, -1);
        Recalculate(Character?.Weapon);
    }

    protected override void OnInit(CharacterBase character)
    {
        onChangedWeapon = Recalculate;
        character.OnChangedWeapon += onChangedWeapon;
        Play(false);
    }

    protected override void OnPlay(bool immediately) => Recalculate(Character?.Weapon);

    // The circle outlives the hero's death; it only stands still while the hero is down.
    protected override void OnFinish(bool immediately) => State = DebuffState.Active;

    protected override void OnRelease(bool immediately)
    {
        ReleaseBullets();
        if (Character is { } carrier && onChangedWeapon is not null)
            carrier.OnChangedWeapon = (carrier.OnChangedWeapon - onChangedWeapon)!; // the body's own no-op always stays
    }

    protected override void OnRestart(bool immediately)
    {
        Recalculate(Character?.Weapon);
        OnUpdateImmediately();
    }

    protected override void OnUpdate(float delta)
    {
        if (Character is not { } carrier)
            return;
        for (var i = 0; i < Bullets.Count; i++)
        {
            var offset = Offset(i);
            var body = Bullets[i].rb;
            if (body is null)
                continue;
            body.MovePosition(carrier.Transform.Position + offset);
            body.MoveRotation(QuaternionMath.LookRotation(new Vector3(-offset.Z, 0f, offset.X)));
        }
    }

    private Vector3 Offset(int i)
    {
        var a = (Time * CircleSpeed + stepAngle * i) * (MathF.PI / 180f);
        return new Vector3(MathF.Sin(a) * CircleRadius, 0.5f, MathF.Cos(a) * CircleRadius);
    }

    private void Add(CircleDebuff other, int sign)
    {
        CircleDamageFactorStacks += sign * other.CircleDamageFactorStacks;
        CircleSpeedStacks += sign * other.CircleSpeedStacks;
        CircleRadiusStacks += sign * other.CircleRadiusStacks;
        CircleCountStacks += sign * other.CircleCountStacks;
    }

    // One fighter is one contact: its wider touch trigger does not count beside its body.
    private void Hit(CollidedBullet bullet, Collider collider, int damage)
    {
        if (Character is not { IsAlive: true } || collider.IsTrigger || collider.GetComponent<CharacterBase>() is not { Exists: true } target)
            return;
        var data = bullet.Data;
        if (data.HittedCharacters.Contains(collider))
            return;
        data.HittedCharacters.Add(collider);
        DamageCalculator.ApplyTo(target, damage, false, DamageType.Default);
        if (data.Debuffs is { } debuffs)
            DebuffManager.I?.ApplyTo(target, debuffs);
    }

    private void ReleaseBullets()
    {
        foreach (var bullet in Bullets)
            BulletsManager.I?.Release(bullet, immediately: true);
        Bullets.Clear();
    }
}
