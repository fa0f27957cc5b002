using System.Collections;
using System.Numerics;
using AI.Monsters;
using Audio;
using Character;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tasks;
using Nubrick.Helpers.TrajectoryGenerator;
using Weapon;

namespace AI.Bosses;

/// <summary>The building blocks several bosses share: the standard shot, the one-second arc jump and the minion spawn.</summary>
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

    /// <summary>
    /// The one-second arc: collisions off, then each unfrozen frame places the boss on the arc at the unfrozen time
    /// since take-off; once a whole second has passed it lands where the last frame left it, runs
    /// <paramref name="landing"/> and takes its collisions back.
    /// </summary>
    public static IEnumerator OneSecondArcJump(CharacterBase boss, Vector3 to, float height, Action? landing)
    {
        var arc = new ArcTrajectory(boss.Transform.Position, to, height);
        boss.DisableCollisions();
        var t = 0f;
        while (true)
        {
            if (!boss.IsFreezed)
            {
                if (arc.Evaluate(t, out var point))
                    break;
                boss.MoveTo(point);
                t += Time.DeltaTime;
            }
            yield return null;
        }
        landing?.Invoke();
        boss.EnableCollisions();
    }

    /// <summary>Plays the spawn sound and spawns a minion at a world point; it starts when it arrives, even if the boss has died by then.</summary>
    public static void SpawnMinion(MonsterType kind, Vector3 at, AudioClipType sound)
    {
        AudioManager.I?.PlayOneShot(sound);
        Spawn(kind, at).Forget("A boss's minion");
    }

    private static async Task Spawn(MonsterType kind, Vector3 at)
    {
        var minion = await MonsterManager.Required.SpawnAsync(kind, at, FacingViewer, autoStart: false);
        minion?.StartAI();
    }
}
