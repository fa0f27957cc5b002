using System.Collections;
using System.Numerics;
using AI.Monsters;
using Glimmora.Platform.Objects;
using Weapon;

namespace AI.Bosses;

/// <summary>
/// A boss that fights the hero: the hero's transform it aims at (taken in <see cref="CaptureTarget"/>, in its
/// <c>Init</c> or at the start of its loop), and the few things every such boss does toward it.
/// </summary>
public abstract class TargetingBoss : AIBase
{
    public Transform? target;

    /// <summary>Where the hero stands now; the boss's own position while it has no target.</summary>
    protected Vector3 TargetPosition => target?.Position ?? character!.Transform.Position;

    protected void CaptureTarget() => target = Target?.Transform;

    protected float DistanceToTarget() => BossActions.DistanceTo(character!, target);

    /// <summary>The standard turn: toward where the hero stands as it begins, at the boss's rotation speed.</summary>
    protected IEnumerator TurnToTarget() => TurnTo(TargetPosition);

    /// <summary>Hands the boss's weapon an attack of <paramref name="attackType"/> at the hero, reaching <paramref name="distance"/>.</summary>
    protected void Fire(float distance, int attackType, Vector3? from = null) =>
        character!.Attack(new AttackData(distance, target, attackType, from));

    protected void SetVolleys(int volleys) => character!.attributes.bulletsPerShot.Value = volleys;

    protected void SetRicochets(int ricochets) => character!.attributes.ricochetForWallsCount.Value = ricochets;
}
