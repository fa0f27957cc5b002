using System.Collections;
using AI.Monsters;
using Glimmora.Platform.Objects;
using Weapon;

namespace AI.Bosses;

/// <summary>
/// The standard turn and the standard shot of the standing shooters: turn until facing where the hero stood, hold
/// (with jitter), start the ranged attack animation at speed 1 and end a frame later; the shot leaves at the
/// animation's moment, with the boss's own volley settings.
/// </summary>
public static class TurnAndShot
{
    public static IEnumerator Run(AIBase boss, Transform? target, float distance, int attackType, float hold = 0f)
    {
        var body = boss.character!;
        var point = target?.Position ?? body.Transform.Position;
        yield return boss.LookAtPoint(point, body.attributes.baseRotationSpeed.Value);
        if (hold > 0f)
            yield return boss.Wait(hold * MonsterManager.RandomDisp);
        BossActions.RangedAttack(body, () => body.Attack(new AttackData(distance, target, attackType)), 1f);
        yield return null;
    }
}
