/*
 * Turns an attack into a routine that spawns fire strike spells over several volleys. Attack hands
 * AttackRoutine to the runner, and the routine takes its directions, volley count and origin once,
 * before the first strip. Strip then builds the spell data for each shot, drawing the random
 * offsets and angle and reading the damage afresh. The rented direction pack lives as long as the
 * loops and goes back when they end.
 */
using System.Collections;
using System.Numerics;
using Character;
using FX;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Routines;
using Magic;
using Nubrick.Helpers;
using Nubrick.Helpers.Extensions;
using Weapon.Damage;

namespace Weapon.FireStrike;

/// <summary>
/// Casts burning strips instead of firing bullets: one strip along each shot direction of its builder, from where
/// the caster stood when the attack began, each hurting the hero's side by the caster's attack at every damage step.
/// </summary>
public sealed class FireStrikeWeapon : WeaponBase
{
    public float fireStrikeWidth = 1f;
    public float fireStrikeDistance = 3f;
    public float tickTimeStep = 0.1f;
    public float duration = 1f;
    public float delayOnBulletSpawn;
    public float multiShotInterval;
    public Vector3 offsetFrom;
    public Vector3 offsetTo;
    public Vector3 rndOffsetFrom;
    public Vector3 rndOffsetTo;
    public Vector3 rndAngle;
    public ShotPointsBuilder shotPoints = new();

    /// <summary>
    /// Two fields because the pause between strips and the pause between volleys have their own
    /// lengths.
    /// </summary>
    private WaitSeconds? spawnWait;
    private WaitSeconds? volleyWait;

    public override void Attack(CharacterBase character, AttackData attackData) => RoutineRunner.I.Run(AttackRoutine(character, attackData));

    public ShotDirectionsPack CalculateDirections(CharacterBase character, int attackType)
    {
        // The builder must take in the caster's current attributes before it is asked for
        // directions. Whoever calls this has to return the pack.
        shotPoints.Recalculate(character.attributes);
        return shotPoints.GetDirections(character.Transform);
    }

    public IEnumerator AttackRoutine(CharacterBase character, AttackData attackData)
    {
        var distance = attackData.Distance;
        var pack = CalculateDirections(character, attackData.AttackType);
        var volleys = character.attributes.bulletsPerShot.Value;
        // Read once, so strips of later volleys still start around this point when the caster has
        // walked on.
        var origin = character.Transform.Position;
        if (pack.Directions is not { } directions)
            yield break;
        try
        {
            for (var volley = 0; volley < volleys; volley++)
            {
                foreach (var (_, group) in directions)
                    foreach (var shot in group)
                    {
                        // A caster that no longer exists has no attack to read; one that is merely dead still casts.
                        if (!character.Exists)
                            yield break;
                        MagicUtility.FireStrikeSpell.Spawn(Strip(character, shot, origin, distance));
                        // At 0 there is no yield here, so a whole volley is spawned in one step;
                        // the volley pause below yields whatever its length.
                        if (delayOnBulletSpawn != 0f)
                            yield return Cached(ref spawnWait, delayOnBulletSpawn);
                    }
                yield return Cached(ref volleyWait, multiShotInterval);
            }
        }
        finally
        {
            // Runs after the last volley and also when the caster vanishes midway, as yield break
            // passes through finally.
            ShotDirectionsPack.Return(pack);
        }
    }

    public override IEnumerable<string> Problems()
    {
        if (shotPoints is null)
            yield return "shotPoints: missing";
        if (tickTimeStep < 0f || duration < 0f || delayOnBulletSpawn < 0f || multiShotInterval < 0f)
            yield return "tickTimeStep, duration, delayOnBulletSpawn and multiShotInterval: none may be below 0";
    }

    private FireStrikeSpellData Strip(CharacterBase character, ShotDirection shot, Vector3 origin, float distance)
    {
        var damage = DamageCalculator.CalculateAttackDamage(character);
        var turn = QuaternionMath.Euler(rndAngle.RandomAll());
        // Extends the aim point by what the shot's own length leaves of the attack distance: a
        // shot 1 long with distance 5 gets 4 more, turned by the random angle. As the aim is only
        // used for a normalized direction, this sets how strongly the angle and offsets bend the
        // strip, while its reach stays fireStrikeDistance.
        var travel = Vector3.Transform(shot.Direction, turn) * (distance - (shot.To - shot.From).Length());
        var start = origin + shot.From + offsetFrom + rndOffsetFrom.RandomAll();
        var aim = origin + shot.To + travel + offsetTo + rndOffsetTo.RandomAll();
        return new FireStrikeSpellData
        {
            Position = start,
            Direction = VectorMath.Normalize(aim - start),
            Width = fireStrikeWidth,
            Distance = fireStrikeDistance,
            TickTimeStep = tickTimeStep,
            Duration = duration,
            DamagePerTick = damage,
            Layer = MaskContainer.I.Team0,
            FX = FXManager.I?.fireStrikeFX,
        };
    }
}
