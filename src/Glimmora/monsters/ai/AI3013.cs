using System.Collections;
using System.Numerics;
using Audio;
using FX;
using Glimmora.Platform.Objects;

namespace AI.Monsters;

/// <summary>
/// The green tree stump: hops in an arc to a random free spot near it, thumping every enemy it lands by, then
/// shoots at the hero at once and rests.
/// </summary>
public class AI3013 : AIBase, ILeaper
{
    public float waitDuration;
    public float jumpHeight;
    public float jumpMinRange;
    public float jumpMaxRange;
    public float jumpDuration;
    public float cooldownAfterAttack;
    public float landingRadius = 1.5f;
    public FXElement landingFX = new();
    public Vector3 sPosition;
    public Vector3 ePosition;

    // The landing's dust comes before its collisions are back on, its sound after.
    private Action? dust, thud;

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return null;
            yield return ArcJump.AwaitLandingPoint(this);
            yield return TurnTo(ePosition);
            yield return Jump();
            AttackWith(DistanceTo(Target!.Transform));
            yield return WaitWithJitter(cooldownAfterAttack);
        }
    }

    /// <summary>A landing point in a random direction; the start and false after 30 misses.</summary>
    public bool CalculateEndPoint() =>
        ArcJump.TryLandingPoint(sPosition, RandomDirection, jumpMinRange, jumpMaxRange, AreaMask, out ePosition);

    Vector3 ILeaper.LeapStart { set => sPosition = value; }

    // A hop in a random direction wants no end of its own: it comes down on the floor where it stands.
    public void SettleForNearestFloor() => ePosition = ArcJump.NearestFloor(sPosition, sPosition, 0f, AreaMask);

    public IEnumerator Jump()
    {
        Sound(AudioClipType.MonsterTreeStumpJumpStart);
        return ArcJump.Hop(character!, sPosition, ePosition, jumpHeight, jumpDuration, landingRadius, dust ??= Dust, thud ??= Thud);
    }

    private void Dust() => FXManager.I?.Play(landingFX, character!.Transform, Space.World);

    private void Thud() => Sound(AudioClipType.MonsterTreeStumpJumpEnd);
}
