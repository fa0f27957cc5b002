using System.Collections;
using System.Numerics;
using AI.Monsters;
using Audio;
using Character;
using FX;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tasks;
using Magic;
using Nubrick.Helpers;
using Weapon;

namespace AI.Bosses;

/// <summary>The building blocks several bosses share: the standard shot, the attack animations waited on and the minion spawn.</summary>
public static class BossActions
{
    private static readonly Quaternion FacingViewer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>What a selection value without a routine costs: one frame of doing nothing.</summary>
    public static IEnumerator IdleFrame()
    {
        yield return null;
    }

    /// <summary>The straight distance from the boss to the target now; 0 without a target.</summary>
    public static float DistanceTo(CharacterBase boss, Transform? target) =>
        target is null ? 0f : Vector3.Distance(boss.Transform.Position, target.Position);

    /// <summary>
    /// The standard shot: sets the volley count, then starts the ranged attack animation, whose attack moment hands
    /// <paramref name="request"/> to the boss's weapon. A body without a skin fires at once.
    /// </summary>
    public static void Shot(CharacterBase boss, int volleys, float speed, AttackData request)
    {
        boss.attributes.bulletsPerShot.Value = volleys;
        if (boss.Skin is { } skin)
            skin.AttackRange(() => boss.Attack(request), speed);
        else
            boss.Attack(request);
    }

    /// <summary>
    /// The standard shot at the boss's attack speed, ending one frame after the animation started: the shot leaves at
    /// its moment, usually during the wait that follows.
    /// </summary>
    public static IEnumerator ShotRoutine(CharacterBase boss, int volleys, AttackData request)
    {
        Shot(boss, volleys, boss.attributes.baseAttackSpeed.Value, request);
        yield return null;
    }

    /// <summary>The ranged attack animation, waited on until its attack moment has run <paramref name="moment"/>; a body without a skin runs it at once.</summary>
    public static IEnumerator RangedAttackRoutine(CharacterBase boss, Action? moment, float speed) =>
        boss.Skin is { } skin ? skin.AttackRangeRoutine(moment, speed) : AtOnce(moment);

    /// <summary>The melee attack animation, waited on until its attack moment has run <paramref name="moment"/>; a body without a skin runs it at once.</summary>
    public static IEnumerator MeleeAttackRoutine(CharacterBase boss, Action? moment, float speed) =>
        boss.Skin is { } skin ? skin.AttackMeleeRoutine(moment, speed) : AtOnce(moment);

    /// <summary>Starts the ranged attack animation without waiting: <paramref name="moment"/> runs at its attack moment, at once for a body without a skin.</summary>
    public static void RangedAttack(CharacterBase boss, Action? moment, float speed)
    {
        if (boss.Skin is { } skin)
            skin.AttackRange(moment, speed);
        else
            moment?.Invoke();
    }

    /// <summary>Hands <paramref name="request"/> over with <paramref name="volleys"/> volleys and puts the volley count back at once, so nothing else sees it.</summary>
    public static void AttackKeepingVolleys(CharacterBase boss, int volleys, AttackData request)
    {
        var stat = boss.attributes.bulletsPerShot;
        var kept = stat.Value;
        stat.Value = volleys;
        boss.Attack(request);
        stat.Value = kept;
    }

    /// <summary>
    /// Drops a fireball of the boss's attack damage onto <paramref name="at"/>, hurting the hero's side: it hangs
    /// <paramref name="wait"/> seconds at <paramref name="height"/>, then falls at <paramref name="speed"/>.
    /// </summary>
    public static FallDownFireballSpellOnScene FallingFireball(CharacterBase boss, Vector3 at, float wait, float height, float speed, float diameter)
    {
        var fx = FXManager.I;
        return MagicUtility.FallDownFireballSpell.Spawn(new FallDownFireballSpellData(at, wait, height, speed, diameter, boss.attributes.baseAttackDamage.Value,
            MaskContainer.I.Team0, fx?.fallDownFireballMarkFX, fx?.fallDownFireballBulletFX, fx?.fallDownFireballExplosionFX));
    }

    /// <summary>
    /// Plays the spawn sound and spawns a minion at a world point; it starts when it arrives, even if the boss has died
    /// by then, after <paramref name="arrived"/> has seen it.
    /// </summary>
    public static void SpawnMinion(MonsterType kind, Vector3 at, AudioClipType sound, Action<AIBase>? arrived = null)
    {
        AudioManager.I?.PlayOneShot(sound);
        Spawn(kind, at, arrived).Forget("A boss's minion");
    }

    private static async Task Spawn(MonsterType kind, Vector3 at, Action<AIBase>? arrived)
    {
        var minion = await MonsterManager.Required.SpawnAsync(kind, at, FacingViewer, autoStart: false);
        if (minion is null)
            return;
        arrived?.Invoke(minion);
        minion.StartAI();
    }

    private static IEnumerator AtOnce(Action? moment)
    {
        moment?.Invoke();
        yield break;
    }
}
