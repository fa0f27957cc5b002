using System.Collections;
using System.Numerics;
using System.Text.Json.Serialization;
using Character;
using Debuffs;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Random;
using Glimmora.Platform.Routines;
using Nubrick.Helpers;
using Nubrick.Helpers.Extensions;
using TileGrids.Grid;
using Weapon.Bullet;
using Weapon.Bullet.Physics;
using Weapon.Bullet.Physics.Arc;
using Weapon.Bullet.Physics.Circle;
using Weapon.Bullet.Physics.EarthMagic;
using Weapon.Bullet.Physics.Linear;
using Weapon.Bullet.Physics.LinerThenSinosoid;
using Weapon.Bullet.Physics.PingPong;
using Weapon.Bullet.Physics.Sinusoid;
using Weapon.Damage;

namespace Weapon;

/// <summary>
/// The shooting weapons' common attack: volleys of pooled bullets along the kind's shot directions, each bullet
/// with the shooter's stats of the moment, its school's debuffs and its own motion law set as fresh. An attack
/// with pauses is a routine of the routine runner, so it outlives its shooter (and keeps its own copy of the
/// request); every attack checks before every group and every bullet that the shooter still lives.
/// </summary>
public abstract class RangedWeaponBase : WeaponBase
{
    public BulletType bulletId;
    public float bulletSpeed = 1f;
    public float multiShotInterval;
    public float backRatio;
    public float endExplosionRadius;
    public Vector2 minMaxDistance = new(1f, 1f);
    public Vector3 offsetFrom;
    public Vector3 offsetTo;
    public Vector3 rndOffsetFrom;
    public Vector3 rndOffsetTo;
    public Vector3 rndAngle;
    public float delayOnBulletSpawn;
    public bool isShuffled;
    public bool isReverse;
    public PhysicsType physicsType;
    public LinearPhysicsData? linearPhysics;
    public ArcPhysicsData? arcPhysics;
    public EarthMagicPhysicsData? earthMagicPhysics;
    public SinusoidPhysicsData? sinusoidPhysics;
    public LinearThenSinusoidPhysicsData? linearThenSinusoidPhysics;
    public CirclePhysicsData? circlePhysic;
    public PingPongPhysicsData? pingPongPhysics;

    /// <summary>Part of the weapon; nothing raises it.</summary>
    [JsonIgnore]
    public Action<Vector3> OnBulletFinished = static _ => { };

    // How far out along its own direction, at the least, a shot's aim lies from its start in the floor plane.
    private const float MinAimReach = 0.01f;

    // How far in from the walls a start point beyond them is drawn.
    private const float StartInset = 0.1f;

    private static readonly Action<Collider, Vector3> NoEnter = static (_, _) => { };
    private static readonly Action<RaycastHit> NoSurface = static _ => { };
    private static readonly Action<CharacterBase?, RaycastHit> NoCharacter = static (_, _) => { };

    // The waits of every attack of this weapon: a wait holds no state of its own, so one serves them all.
    private WaitSeconds? spawnWait;
    private WaitSeconds? volleyWait;

    // A weapon with no usable law is refused when content loads; should one get through, it is said once.
    private static readonly EngineLocal<HashSet<RangedWeaponBase>> Reported = new(static () => []);

    public BulletType BulletId => bulletId;

    /// <summary>Fires at once when the attack has nothing to wait for, else runs <see cref="AttackRoutine"/> on the routine runner.</summary>
    public override void Attack(CharacterBase character, AttackData attackData)
    {
        if (FiresAtOnce(character))
            FireVolley(character, attackData);
        else
            RoutineRunner.I.Run(AttackRoutine(character, attackData.Copy()));
    }

    /// <summary>The shot directions of one attack, relative to the shooter's position; the base has none.</summary>
    public virtual ShotDirectionsPack CalculateDirections(CharacterBase character, int attackType) => default;

    public virtual IEnumerator AttackRoutine(CharacterBase character, AttackData attackData)
    {
        var setup = Begin(character, attackData);
        var origin = Origin(character, attackData);
        if (setup.Directions is not { } directions)
            yield break;
        try
        {
            for (var volley = 0; volley < setup.Volleys; volley++)
            {
                foreach (var (_, group) in directions)
                {
                    if (!Fights(character))
                        yield break;
                    var damage = GroupDamage(character);
                    foreach (var shot in Ordered(group))
                    {
                        if (!FireShot(character, attackData, setup, damage, shot, origin))
                            yield break;
                        if (delayOnBulletSpawn != 0f)
                            yield return SpawnWait;
                    }
                }
                yield return VolleyWait;
            }
        }
        finally
        {
            ShotDirectionsPack.Return(setup.Shots);
        }
    }

    /// <summary>A fresh motion law of the kind <see cref="physicsType"/> names, from its record.</summary>
    public BulletPhysicsBase BuildPhysics() => PhysicsFor(null);

    /// <summary>
    /// A law of the kind <see cref="physicsType"/> names, set as fresh from its record: the one <paramref name="bullet"/>
    /// keeps for weapons' shots, or a new one without a bullet.
    /// </summary>
    private BulletPhysicsBase PhysicsFor(BulletBase? bullet) => physicsType switch
    {
        PhysicsType.Linear => Record(linearPhysics).PhysicsFor(bullet),
        PhysicsType.Arc => Record(arcPhysics).PhysicsFor(bullet),
        PhysicsType.EarthMagic => Record(earthMagicPhysics).PhysicsFor(bullet),
        PhysicsType.Sinusoid => Record(sinusoidPhysics).PhysicsFor(bullet),
        PhysicsType.LinearThenSinusoid => Record(linearThenSinusoidPhysics).PhysicsFor(bullet),
        PhysicsType.Circle => Record(circlePhysic).PhysicsFor(bullet),
        PhysicsType.PingPong => Record(pingPongPhysics).PhysicsFor(bullet),
        _ => throw new ArgumentOutOfRangeException(nameof(physicsType), physicsType, "No motion law has this value."),
    };

    public override IEnumerable<string> Problems()
    {
        if (!Enum.IsDefined(physicsType))
            yield return $"physicsType: {(int)physicsType} names no motion law";
        else if (!HasRecord())
            yield return $"physicsType: {physicsType} has no parameter record";
        if (!Enum.IsDefined(bulletId) || bulletId == BulletType.CollidedBullet)
            yield return $"bulletId: {(int)bulletId} is not a bullet that flies";
        if (minMaxDistance.X > minMaxDistance.Y)
            yield return $"minMaxDistance: {minMaxDistance.X} is above {minMaxDistance.Y}";
        if (bulletSpeed < 0f || multiShotInterval < 0f || delayOnBulletSpawn < 0f)
            yield return "bulletSpeed, multiShotInterval and delayOnBulletSpawn: none may be below 0";
    }

    /// <summary>
    /// An attack of one volley with no pause between its bullets has nothing to wait for: it fires in the frame it
    /// starts, without a routine, as most shots do. Kinds with an attack routine of their own answer false.
    /// </summary>
    protected virtual bool FiresAtOnce(CharacterBase character) => delayOnBulletSpawn == 0f && character.attributes.bulletsPerShot.Value == 1;

    /// <summary>One volley, every group in order, stopping once the shooter has fallen or a bullet cannot be made.</summary>
    private void FireVolley(CharacterBase character, AttackData attackData)
    {
        var setup = Begin(character, attackData);
        var origin = Origin(character, attackData);
        if (setup.Directions is { } directions)
            foreach (var (_, group) in directions)
                if (!Fights(character) || !FireGroup(character, attackData, setup, group, origin))
                    break;
        ShotDirectionsPack.Return(setup.Shots);
    }

    private bool FireGroup(CharacterBase character, AttackData attackData, in AttackSetup setup, List<ShotDirection> group, Vector3 origin)
    {
        var damage = GroupDamage(character);
        foreach (var shot in Ordered(group))
            if (!FireShot(character, attackData, setup, damage, shot, origin))
                return false;
        return true;
    }

    /// <summary>One bullet of the attack made, aimed and launched; false once the shooter has fallen or no bullet can be made.</summary>
    private bool FireShot(CharacterBase character, AttackData attackData, in AttackSetup setup, int damage, ShotDirection shot, Vector3 origin)
    {
        if (!Fights(character) || Prepare(character, attackData, setup.Speed, damage, setup.Debuffs) is not { } bullet)
            return false;
        var (from, to) = Aim(character, attackData.Distance, shot, origin, turnOffsets: true);
        Launch(bullet, from, to, attackData, character);
        return true;
    }

    /// <summary>
    /// Where the attack's offsets are taken from: the shooter, or the request's start point on the shooter's floor. A
    /// start point is often already at flight height (a bullet's end, a flying turret), and the weapon's height
    /// offset must lift the volley only once.
    /// </summary>
    private static Vector3 Origin(CharacterBase character, AttackData attackData)
    {
        var at = character.Transform.Position;
        return attackData.CustomFrom is { } start ? start with { Y = at.Y } : at;
    }

    /// <summary>
    /// A start past a wall's face (a shooter pressed to the wall with its muzzle ahead of it, a bullet that ended in
    /// the step that took it into the wall) is drawn back onto the floor: from inside the wall the shot would fly
    /// out of the room unmet.
    /// </summary>
    private static Vector3 OnTheFloor(Vector3 from) =>
        MapController.I is { } room && !room.IsWithinRoom(from, 0f) ? room.IntoRoom(from, StartInset) : from;

    private int GroupDamage(CharacterBase character) => (int)(damageFactor * DamageCalculator.CalculateAttackDamage(character));

    /// <summary>The group's shots in firing order: shuffled into a new list, and reversed in place when asked.</summary>
    private List<ShotDirection> Ordered(List<ShotDirection> group)
    {
        var ordered = isShuffled ? [.. group.Select(static shot => (Key: SortKeys.Next(), Shot: shot)).OrderBy(static s => s.Key).Select(static s => s.Shot)] : group;
        if (isReverse)
            ordered.Reverse();
        return ordered;
    }

    /// <summary>What every bullet of an attack shares, fixed as it begins: speed, the debuffs its hits hand out, the shots and the volleys.</summary>
    protected AttackSetup Begin(CharacterBase character, AttackData attackData)
    {
        var shots = CalculateDirections(character, attackData.AttackType);
        return new AttackSetup(
            bulletSpeed * character.attributes.baseBulletSpeedFactor.Value,
            DebuffFactory.GetDebuffs(character),
            shots.Directions,
            character.attributes.bulletsPerShot.Value) { Shots = shots };
    }

    /// <summary>
    /// A bullet of this weapon's kind with its flight data (the critical roll drawn now), ready to launch; none when
    /// the motion law cannot be built (the bullet goes back, and the fault is said once).
    /// </summary>
    protected BulletBase? Prepare(CharacterBase character, AttackData attackData, float speed, int damage, List<IDebuff>? debuffs)
    {
        var manager = BulletsManager.I!;
        var bullet = manager.Get(bulletId).Reset();
        BulletPhysicsBase law;
        try
        {
            law = PhysicsFor(bullet);
        }
        catch (ArgumentException e)
        {
            manager.Add(bullet);
            manager.Release(bullet, true);
            if (Reported.Value.Add(this))
                Log.Error($"Weapon '{description}' fires nothing: {e.Message}");
            return null;
        }
        bullet.Data = Fill(bullet.ClearedWeaponData(), character, attackData, law, new Shot(speed, damage, debuffs));
        return bullet;
    }

    protected static void Launch(BulletBase bullet, Vector3 from, Vector3 to, AttackData attackData, CharacterBase character) =>
        BulletsManager.I!.Launch(bullet, from, to, attackData.Target, character.Transform);

    /// <summary>The shooter is there and alive: an attack stops at its next bullet once it is not.</summary>
    protected static bool Fights(CharacterBase character) => character is { Exists: true, IsAlive: true };

    private BulletData Fill(BulletData data, CharacterBase character, AttackData attackData, BulletPhysicsBase law, Shot attack)
    {
        var a = character.attributes;
        data.Team = a.team.Value;
        data.Physics = law;
        data.Speed = attack.Speed;
        data.Damage = attack.Damage;
        data.ExplosionRadius = endExplosionRadius;
        data.IsCrit = a.baseCriticalChance.Value > GlobalRandom.Value;
        data.CritFactor = a.baseCriticalDamageFactor.Value;
        data.CharacterFactor = a.baseCharacterDamageFactor.Value;
        data.BossFactor = a.baseBossDamageFactor.Value;
        data.BackRatio = backRatio;
        data.HasPiercingCharacters = a.hasPiercingCharacters.Value;
        data.PiercingCharactersDamageMultiplier = a.piercingCharactersDamageMultiplier.Value;
        data.HasPiercingProps = a.hasPiercingProps.Value;
        data.PiercingPropsDamageMultiplier = a.piercingPropsDamageMultiplier.Value;
        data.HasPiercingEdges = a.hasPiercingEdges.Value;
        data.PiercingEdgesDamageMultiplier = a.piercingEdgesDamageMultiplier.Value;
        data.RicochetForWallsCount = a.ricochetForWallsCount.Value;
        data.RicochetForEnemiesCount = a.ricochetForEnemiesCount.Value;
        data.OnEnterCallback = NoEnter;
        data.OnPropCollided = NoSurface;
        data.OnCharacterCollided = NoCharacter;
        data.OnEdgeCollided = NoSurface;
        data.OnExploded = attackData.EndCallback;
        data.Debuffs = attack.Debuffs;
        return data;
    }

    /// <summary>
    /// Start and aim point of one shot: the aim lies the target's distance out along the shot's (randomly turned)
    /// direction, scaled by a random factor, and both points get their offsets, turned with the shooter or on the
    /// world axes.
    /// </summary>
    protected (Vector3 From, Vector3 To) Aim(CharacterBase character, float distance, ShotDirection shot, Vector3 origin, bool turnOffsets)
    {
        var turn = QuaternionMath.Euler(rndAngle.RandomAll());
        var span = (shot.To - shot.From).Length();
        var k = GlobalRandom.Range(minMaxDistance.X, minMaxDistance.Y);
        var along = Vector3.Transform(shot.Direction, turn);
        var travel = along * ((distance - span) * k);
        var rf = rndOffsetFrom.RandomAll();
        var rt = rndOffsetTo.RandomAll();
        var rotation = turnOffsets ? character.Transform.Rotation : Quaternion.Identity;
        var from = OnTheFloor(origin + shot.From + Vector3.Transform(offsetFrom + rf, rotation));
        var to = origin + shot.To + travel + Vector3.Transform(offsetTo + rt, rotation);
        // A target (nearly) at the shooter's feet would put the aim behind the start or straight below it: the shot
        // then goes out along its own direction in the floor plane.
        var flat = along with { Y = 0f };
        if (Vector3.Dot((to - from) with { Y = 0f }, flat) < MinAimReach && flat.Length() > 0f)
            to = from + VectorMath.Normalize(flat);
        return (from, to);
    }

    private bool HasRecord()
    {
        try
        {
            BuildPhysics();
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The pause after each bullet of an attack, shared by every attack of this weapon.</summary>
    protected WaitSeconds SpawnWait => Cached(ref spawnWait, delayOnBulletSpawn);

    /// <summary>The pause after each volley of an attack, shared by every attack of this weapon.</summary>
    protected WaitSeconds VolleyWait => Cached(ref volleyWait, multiShotInterval);

    private static T Record<T>(T? record) where T : class =>
        record ?? throw new ArgumentException($"The weapon selects {typeof(T).Name} but has no such record.", "physicsType");

    /// <summary>What every bullet of one group shares.</summary>
    private readonly record struct Shot(float Speed, int Damage, List<IDebuff>? Debuffs);

    /// <summary>An attack's shared settings; no directions when the weapon has none for the attack type, no debuffs when none applies.</summary>
    protected readonly record struct AttackSetup(float Speed, List<IDebuff>? Debuffs, OrderedDictionary<string, List<ShotDirection>>? Directions, int Volleys)
    {
        /// <summary>The pack the directions belong to, back to its pool when the attack ends.</summary>
        public ShotDirectionsPack Shots { get; init; }
    }
}
