using System.Numerics;
using Character.Attributes;
using Debuffs;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Random;
using UI.Battle;
using UI.Common;
using Weapon;
using Weapon.Damage;

namespace Character;

/// <summary>
/// The body of every fighter: its stats, physics body, navigation agent, animated skin and weapon. It takes the
/// hits the damage entry lets through, moves and turns by one frame when asked, and hurts the enemies it touches.
/// </summary>
public class CharacterBase : Behaviour, IDamageable, IContactStayHandler
{
    private const float MinDirection = 0.001f;
    private const float LookAt360Limit = 20f;

    public AttributesContainer attributes = new();

    /// <summary>The body whose collision switch takes the whole character out of the fight.</summary>
    public KinematicBody? rb;

    /// <summary>The node that holds what shows of the character; shown and hidden by its controller.</summary>
    public SceneObject? main;

    public CharacterSkin? skin;
    public NavAgent? navMeshAgent;
    public WeaponBase? weapon;

    /// <summary>Frozen: its controller's routines stand still and its animation stops.</summary>
    public bool isFreezed;

    public AttributesContainer Attributes => attributes;

    public CharacterSkin? Skin
    {
        get => skin;
        set => skin = value;
    }

    public KinematicBody? RB => rb;

    public NavAgent? NavMeshAgent => navMeshAgent;

    public SceneObject? MainNode => main;

    public CharacterControllerBase? Controller { get; set; }

    public HealthBar? HealthBar { get; set; }

    /// <summary>Debuff templates every hit of this character hands out besides its weapon's.</summary>
    public List<IDebuff> OutDebuffs { get; } = [];

    public float LastTakeDamageTime { get; set; }

    public Action<int, bool> OnDamageTaken { get; set; } = static (_, _) => { };

    public Action<WeaponBase?> OnChangedWeapon { get; set; } = static _ => { };

    /// <summary>Hit points above 0 (whether the object still exists is <see cref="Exists"/>).</summary>
    public new bool IsAlive => attributes.curHp.Value > 0;

    /// <summary>The component and its object are not destroyed.</summary>
    public bool Exists => base.IsAlive;

    public float TakeDamageStep => attributes.takeDamageStep.Value;

    public WeaponBase? Weapon
    {
        get => weapon;
        set
        {
            weapon = value;
            OnChangedWeapon(value);
        }
    }

    public bool IsFreezed
    {
        get => isFreezed;
        set
        {
            skin?.SetPlaying(!value);
            isFreezed = value;
        }
    }

    /// <summary>Links the hit points and returns every stat to its default.</summary>
    public virtual void Init()
    {
        attributes.Init();
        ResetToDefault();
    }

    /// <summary>Hands the attack request to the character's weapon; a character without one does nothing.</summary>
    public virtual void Attack(AttackData data) => weapon?.Attack(this, data);

    /// <summary>Debuffs, abilities and every modifier gone: hit points, lives and stats at their defaults.</summary>
    public virtual void ResetToDefault()
    {
        DebuffManager.I?.RemoveFor(this);
        attributes.Abilities.Clear();
        attributes.RemoveAllModifiers();
    }

    /// <summary>One hit: refused under invulnerability, evaded by chance, else taken with its flash and number.</summary>
    public virtual bool TakeDamage(int damage, bool isCrit, DamageType type)
    {
        if (IsInvulnerable())
            return false;
        if (Evades())
            return false;
        attributes.curHp.Value -= damage;
        skin?.TakeDamage(type);
        OnDamageTaken(damage, isCrit);
        ShowDamage(damage, type, isCrit);
        return false;
    }

    /// <summary>Knock-back as a routine of this body, so it needs no controller and ends with the body.</summary>
    public void ApplyBack(Vector3 back)
    {
        // A bullet without knock-back calls this on every hit: no routine for a push that goes nowhere.
        if (back != Vector3.Zero)
            StartRoutine(CharacterControllerBase.BackRoutine(this, back));
    }

    public void EnableCollisions() => SetCollisions(true);

    public void DisableCollisions() => SetCollisions(false);

    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        if (navMeshAgent is null)
            return;
        navMeshAgent.Enabled = false;
        navMeshAgent.Enabled = true;
        navMeshAgent.Warp(position);
    }

    public void Warp(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        Warp(position);
    }

    public void MoveTo(Vector3 point) => Transform.Position = point;

    /// <summary>One frame of movement on the navigation surface; true when the whole step was made.</summary>
    public bool MoveToDirection(Vector3 direction, float speed)
    {
        var step = VectorMath.Normalize(direction) * (Time.DeltaTime * speed);
        if (step == Vector3.Zero)
            return true;
        var target = Transform.Position + step;
        if (navMeshAgent is { IsOnNavMesh: true } agent)
            agent.Move(step);
        return Vector3.Distance(target, Transform.Position) < MinDirection;
    }

    public void SetRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public void LookAtDirection(Vector3 direction)
    {
        if (direction.Length() >= MinDirection)
            Transform.Rotation = QuaternionMath.LookRotation(direction);
    }

    public void LookAtDirection(Vector3 direction, float speed)
    {
        if (direction.Length() >= MinDirection)
            Transform.Rotation = QuaternionMath.RotateTowards(Transform.Rotation, QuaternionMath.LookRotation(direction), Time.DeltaTime * speed);
    }

    public void LookAtPoint(Vector3 point) => LookAtDirection(Flat(point));

    public void LookAtPoint(Vector3 point, float speed) => LookAtDirection(Flat(point), speed);

    /// <summary>Turns about the vertical axis in the positive sense, at most 20 degrees a call.</summary>
    public void LookAt360(float speed)
    {
        var target = Transform.Rotation * QuaternionMath.AngleAxis(LookAt360Limit, Vector3.UnitY);
        Transform.Rotation = QuaternionMath.RotateTowards(Transform.Rotation, target, Time.DeltaTime * speed);
    }

    /// <summary>Touching an enemy hurts it by this body's contact damage, within the enemy's step.</summary>
    public void OnContactStay(Collider other)
    {
        if (other.Object.GetComponentInParent<CharacterBase>() is not { } touched || touched == this)
            return;
        if (attributes.enemyTeams.Contains(touched.attributes.team.Value))
            DamageCalculator.ApplyTo(touched, DamageCalculator.CalculateBodyDamage(attributes), false, DamageType.Collision);
    }

    /// <summary>Any current debuff that is exactly an invulnerability (a subclass does not count).</summary>
    protected bool IsInvulnerable()
    {
        if (DebuffManager.I is not { } debuffs)
            return false;
        foreach (var debuff in debuffs.CharacterDebuffs(this))
            if (debuff.GetType() == typeof(InvulnerabilityDebuff))
                return true;
        return false;
    }

    /// <summary>A draw in [0, 1] at or below the evasion chance misses, and says so; a chance of 0 never misses.</summary>
    protected bool Evades()
    {
        var chance = attributes.baseEvasionChance.Value;
        if (!(chance > 0f && chance >= GlobalRandom.Value))
            return false;
        DynamicUI.Battle.DynamicText?.SpawnAnim1(Transform, "Miss", DynamicTextStyle.DefaultStyle);
        return true;
    }

    protected void ShowDamage(int damage, DamageType type, bool isCrit) =>
        DynamicUI.Battle.DynamicText?.SpawnAnim1(Transform, DamageTexts.Minus(damage), DynamicTextStyle.CalculateDamageStyle(type, isCrit));

    private Vector3 Flat(Vector3 point) => (point - Transform.Position) with { Y = 0f };

    private void SetCollisions(bool on)
    {
        if (rb is not null)
            rb.DetectCollisions = on;
        if (navMeshAgent is not null)
            navMeshAgent.Enabled = on;
    }
}
