using System.Collections;
using System.Numerics;
using Audio;
using FX;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Random;

namespace AI.Monsters;

/// <summary>
/// The mummies: hop after hop in a parabolic arc, toward the hero by chance and otherwise in a random direction,
/// each landing hurting every enemy close by.
/// </summary>
public class AI3084 : AIBase, ILeaper
{
    public float waitDuration;
    public float jumpHeight;
    public float jumpMinRange;
    public float jumpMaxRange;
    public float jumpDuration;
    public float cooldownAfterJump;
    public float landingRadius = 1.5f;
    public float chanceToPlayer;
    public FXElement jumpFx = new();
    public Vector3 sPosition;
    public Vector3 ePosition;
    public Transform? target;

    // The landing's sound comes before its collisions are back on, its dust after.
    private Action? thud, dust;

    // Whether the hop under way aims at the hero.
    private bool atHero;

    public override IEnumerator AILoop()
    {
        target = Target!.Transform;
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            atHero = GlobalRandom.Value < chanceToPlayer;
            yield return null;
            yield return ArcJump.AwaitLandingPoint(this);
            yield return TurnTo(ePosition);
            yield return Jump();
            yield return WaitWithJitter(cooldownAfterJump);
        }
    }

    /// <summary>Along the line to the hero (its height difference included), only the length varying between tries.</summary>
    public bool CalculatePlayerEndPoint()
    {
        var toHero = VectorMath.Normalize(target!.Position - sPosition);
        return ArcJump.TryLandingPoint(sPosition, () => toHero, jumpMinRange, jumpMaxRange, AreaMask, out ePosition);
    }

    public bool CalculateRandomEndPoint() =>
        ArcJump.TryLandingPoint(sPosition, RandomDirection, jumpMinRange, jumpMaxRange, AreaMask, out ePosition);

    Vector3 ILeaper.LeapStart { set => sPosition = value; }

    // The landing point of the sort of hop drawn.
    bool ILeaper.CalculateEndPoint() => atHero ? CalculatePlayerEndPoint() : CalculateRandomEndPoint();

    // A hop at the hero comes down on the floor nearest its far end; a random one, wanting no end, on the floor where it stands.
    public void SettleForNearestFloor() => ePosition = atHero
        ? ArcJump.NearestFloor(sPosition, sPosition + VectorMath.Normalize(target!.Position - sPosition) * jumpMaxRange, jumpMaxRange, AreaMask)
        : ArcJump.NearestFloor(sPosition, sPosition, 0f, AreaMask);

    public IEnumerator Jump()
    {
        Sound(AudioClipType.MonsterMummiesJumpStart);
        return ArcJump.Hop(character!, sPosition, ePosition, jumpHeight, jumpDuration, landingRadius, thud ??= Thud, dust ??= Dust);
    }

    private void Thud() => Sound(AudioClipType.MonsterMummiesJumpEnd);

    private void Dust() => FXManager.I?.Play(jumpFx, character!.Transform.Position);
}
