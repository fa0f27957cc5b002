using System.Collections;
using System.Numerics;
using FX;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Random;
using Magic;
using Nubrick.Helpers;

namespace AI.Monsters;

/// <summary>
/// The fire ghost: one aimed shot whose bullet leaves a burning field wherever it ends, then one to three random
/// legs with a short, uneven pause between them.
/// </summary>
public class AI3082 : AIBase
{
    public float waitDuration;
    public float moveDuration;
    public float cooldownAfterAttack;
    public float cooldownAfterMovement;
    public float waitBeforeAttack;
    public float fireFieldDiameter = 1f;
    public float fireFieldTickStep = 0.1f;
    public float fireFieldDuration = 5f;

    private float shotDistance;
    private Transform? shotTarget;
    private Action? fire;
    private Action<Vector3>? burn;

    public override IEnumerator AILoop()
    {
        var target = Target!.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return Wait(waitBeforeAttack);
            var distance = DistanceTo(target);
            yield return TurnTo(target.Position);
            var body = character!;
            (shotDistance, shotTarget) = (distance, target);
            body.Skin?.AttackRange(fire ??= Fire, body.attributes.baseAttackSpeed.Value);
            yield return WaitWithJitter(cooldownAfterAttack);
            var legs = DrawBetween(1, 3);
            for (var leg = 1; leg <= legs; leg++)
            {
                if (!CalculateRandomDirection(moveDuration * MovementSpeed, out var direction))
                    continue;
                yield return WalkLeg(direction, moveDuration);
                if (leg < legs)
                    yield return Wait(cooldownAfterMovement + GlobalRandom.Value);
            }
            yield return EndOfPass();
        }
    }

    public override IEnumerable<string> Problems() => AboveZero(nameof(waitBeforeAttack), waitBeforeAttack);

    // The skin keeps one moment's callback, the last one given: the shot leaves with the last distance and target.
    private void Fire()
    {
        var request = Request(shotDistance, shotTarget, 1);
        request.EndCallback = burn ??= point => Burn(character!, point);
        character!.Attack(request);
    }

    // The field burns the hero's side with the ghost's attack damage as it is when the bullet ends, even after the ghost is gone.
    private void Burn(Character.CharacterBase body, Vector3 point) =>
        MagicUtility.FireFieldSpell.Spawn(new FireFieldSpellData(
            point, fireFieldDiameter, fireFieldTickStep, fireFieldDuration, body.attributes.baseAttackDamage.Value, MaskContainer.I.Team0,
            FXManager.I?.fireFieldFX));
}
