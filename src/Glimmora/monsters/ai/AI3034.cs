using System.Collections;
using FX;
using Glimmora.Platform.Objects;
using Magic;
using Nubrick.Helpers;

namespace AI.Monsters;

/// <summary>
/// The fireball mage: walks a random leg, then calls a fireball down on where the hero stands; the mark shows at
/// once and the ball drops as the cast reaches its moment.
/// </summary>
public class AI3034 : AIBase
{
    /// <summary>How long a fireball would hang over its mark if the cast never reached its moment.</summary>
    public const float FireballHang = 2f;

    // Far past the hang: the fireball falls at the next spell tick.
    private const float DropNow = 1000f;

    public float waitDuration;
    public float cooldownAfterMoving;
    public float moveDuration;
    public float height;
    public float speed;
    public float diameter;
    public Transform? target;
    public FallDownFireballSpellOnScene? spellOnScene;

    public override IEnumerator AILoop()
    {
        target = Target!.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            if (CalculateRandomDirection(moveDuration * MovementSpeed, out var direction))
                yield return WalkLeg(direction, moveDuration);
            yield return Attack1Routine();
            yield return WaitWithJitter(cooldownAfterMoving);
        }
    }

    public IEnumerator Attack1Routine()
    {
        var body = character!;
        yield return TurnTo(target!.Position);
        var effects = FXManager.I;
        spellOnScene = MagicUtility.FallDownFireballSpell.Spawn(new FallDownFireballSpellData(
            target.Position, FireballHang, height, speed, diameter, body.attributes.baseAttackDamage.Value, MaskContainer.I.Team0,
            effects?.fallDownFireballMarkFX, effects?.fallDownFireballBulletFX, effects?.fallDownFireballExplosionFX));
        yield return body.Skin?.AttackRangeRoutine(null, 1f);
        spellOnScene.Time = DropNow;
        yield return null;
    }
}
