using System.Collections;
using AI.Monsters;
using Weapon;

namespace AI.Bosses;

/// <summary>
/// The yellow drilling dragon: by pattern strings it fires two fireballs that leave burning ground where each bullet
/// ends, three kinds of shots flying a few units past the hero, or burrows and comes up on a random empty cell.
/// </summary>
public class AI5044 : AI3028
{
    private const float FireballReach = 4f;
    private const float ShotReach = 1f;

    public float waitBeforeHide;
    public float waitAfterFireball = 1f;
    public float fireFieldDiameter = 1f;
    public float fireFieldDuration = 5f;
    public float fireFieldTickStep = 0.1f;

    public readonly string[] mas = ["2", "3", "14", "15", "45", "25", "35"];

    public override IEnumerator AILoop()
    {
        target = Target?.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            foreach (var letter in PatternStrings.Pick(mas))
            {
                var distance = BossActions.DistanceTo(character!, target);
                var attack = PatternStrings.AttackOf(letter);
                if (attack is < 1 or > 5)
                {
                    yield return null;
                    continue;
                }
                if (attack == 5)
                {
                    yield return Attack5Routine();
                    continue;
                }
                yield return WaitWithJitter(waitBeforeAttack);
                yield return attack switch
                {
                    1 => Attack1Routine(distance),
                    2 => Attack2Routine(distance),
                    3 => Attack3Routine(distance),
                    _ => Attack4Routine(distance),
                };
                yield return WaitWithJitter(waitAfterAttack);
            }
        }
    }

    /// <summary>Two fireballs, each turned to the hero anew and at least 4 units long; every bullet leaves a fire field where it ends.</summary>
    public IEnumerator Attack1Routine(float distance)
    {
        distance = MathF.Max(distance, FireballReach);
        for (var fireball = 0; fireball < 2; fireball++)
        {
            yield return Shot(distance, 1, 3, extra: false, burns: true);
            yield return Wait(waitAfterFireball);
        }
        yield return null;
    }

    public IEnumerator Attack2Routine(float distance) => Overshot(distance, 1, 1);

    public IEnumerator Attack3Routine(float distance) => Overshot(distance, 1, 2);

    public IEnumerator Attack4Routine(float distance) => Overshot(distance, 3, 4);

    /// <summary>The burrow: under, hidden for a while, up on a random empty cell, a short rest, one frame.</summary>
    public IEnumerator Attack5Routine()
    {
        yield return WaitWithJitter(waitBeforeHide);
        yield return Hide();
        yield return WaitWithJitter(hideDuration);
        yield return Show();
        yield return WaitWithJitter(waitAfterSpawn);
        yield return null;
    }

    // A shot of at least a unit, flying 3 or 4 units (drawn at the attack moment) past the hero.
    private IEnumerator Overshot(float distance, int volleys, int attackType)
    {
        yield return Shot(MathF.Max(distance, ShotReach), volleys, attackType, extra: true, burns: false);
        yield return null;
    }

    private IEnumerator Shot(float distance, int volleys, int attackType, bool extra, bool burns)
    {
        var body = character!;
        body.attributes.bulletsPerShot.Value = volleys;
        yield return TurnTo(target?.Position ?? body.Transform.Position);
        BossActions.RangedAttack(body, () =>
        {
            var shot = new AttackData(extra ? distance + DrawBetween(3, 4) : distance, target, attackType);
            if (burns)
                shot.EndCallback = end => BurningGround.Spawn(body, end, fireFieldDiameter, fireFieldTickStep, fireFieldDuration);
            body.Attack(shot);
        }, 1f);
    }
}
