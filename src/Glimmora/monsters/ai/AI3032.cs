using System.Collections;
using Glimmora.Platform.Objects;
using Weapon;

namespace AI.Monsters;

/// <summary>
/// A shooter that walks a short random leg, pauses, and fires one aimed shot; what its skin shows after the shot
/// (a reloaded bolt, say) comes back when the shot has ended.
/// </summary>
public class AI3032 : AIBase
{
    public const float LegLength = 3f;

    public float waitDuration = 0.6f;
    public float moveDuration;
    public float cooldownAfterMovement;
    public float cooldownAfterAttack;
    public Transform? target;

    public override void Init()
    {
        base.Init();
        target = Target?.Transform;
    }

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return MovementRoutine();
            yield return WaitWithJitter(cooldownAfterMovement);
            yield return AttackRoutine();
            yield return WaitWithJitter(cooldownAfterAttack);
        }
    }

    public IEnumerator MovementRoutine()
    {
        if (CalculateRandomDirection(LegLength, out var direction))
            yield return WalkLeg(direction, moveDuration);
    }

    /// <summary>One shot at the distance measured before the turn, leaving at the animation's attack moment.</summary>
    public IEnumerator AttackRoutine()
    {
        var body = character!;
        var distance = DistanceTo(target!);
        yield return TurnTo(target!.Position);
        yield return body.Skin?.AttackRangeRoutine(() => body.Attack(new AttackData(distance, target, 1) { EndCallback = _ => ShowAfterAttack(body) }), 1f);
    }

    // The shot may end after the monster is gone: then there is nothing to show again.
    private static void ShowAfterAttack(Character.CharacterBase body)
    {
        if (!body.Exists || body.Skin is not { } skin)
            return;
        foreach (var shown in skin.objectsAfterAttack)
            shown.SetActive(true);
    }
}
