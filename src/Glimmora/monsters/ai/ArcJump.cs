using System.Collections;
using System.Numerics;
using Character;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Random;
using Glimmora.Platform.Routines;
using Magic;
using Nubrick.Helpers.TrajectoryGenerator;
using Weapon.Damage;

namespace AI.Monsters;

/// <summary>
/// The parabolic hop the jumping kinds share: a landing point found on the navigation surface, a flight placed
/// directly on the arc with collisions off, and a landing that hurts every enemy within a small radius.
/// </summary>
public static class ArcJump
{
    public const int LandingTries = 30;
    public const float LandingSampleRadius = 0.05f;

    /// <summary>
    /// A point on the surface (for <paramref name="areaMask"/>) a random length between the bounds out along a
    /// direction drawn anew for each of up to 30 tries; the start itself and false when none lies on the surface.
    /// </summary>
    public static bool TryLandingPoint(Vector3 start, Func<Vector3> direction, float minRange, float maxRange, int areaMask, out Vector3 end) =>
        TryLandingPoint(start, (start, direction, minRange, maxRange),
            static s => s.start + s.direction() * (s.minRange + GlobalRandom.Value * (s.maxRange - s.minRange)), areaMask, out end);

    /// <summary>
    /// The first of up to 30 points drawn by <paramref name="candidate"/> that lies on the surface (for
    /// <paramref name="areaMask"/>, within 0.05); the start itself and false when none does.
    /// </summary>
    public static bool TryLandingPoint(Vector3 start, Func<Vector3> candidate, int areaMask, out Vector3 end) =>
        TryLandingPoint(start, candidate, static draw => draw(), areaMask, out end);

    // The tries, with what the candidates are drawn from passed in rather than caught, so a hop a pass makes no closure.
    private static bool TryLandingPoint<TFrom>(Vector3 start, TFrom from, Func<TFrom, Vector3> candidate, int areaMask, out Vector3 end)
    {
        for (var i = 0; i < LandingTries; i++)
        {
            if (NavigationWorld.Current.SamplePosition(candidate(from), LandingSampleRadius, areaMask, out var hit))
            {
                end = hit.Position;
                return true;
            }
        }
        end = start;
        return false;
    }

    /// <summary>
    /// The flight: it counts seconds flown, not a share of <paramref name="duration"/>, so it lasts one second of
    /// unfrozen time and lands where the last frame placed it, just short of the end. Then the landing damage,
    /// collisions back on, and <paramref name="landed"/> (the kind's sound and dust). A boss marks where it will land.
    /// </summary>
    public static IEnumerator Hop(CharacterBase body, Vector3 start, Vector3 end, float height, float duration, float landingRadius, Action? landed) =>
        Hops.Value.Start(new Flight(body, start, end, height, duration, landingRadius, landed));

    // Jumpers hop every few seconds: each ended flight is kept for a later hop of the same game.
    private static readonly EngineLocal<ReusableRoutine<Flight>> Hops = new(static () => new(Flights));

    private static IEnumerator Flights(ReusableRoutine<Flight>.Run run)
    {
        while (true)
        {
            var (body, start, end, height, duration, landingRadius, landed) = run.Args;
            var remaining = duration;
            var arc = new ArcTrajectory(start, end, height);
            var mark = LeapMark.Show(body, end, landingRadius);
            body.DisableCollisions();
            while (true)
            {
                if (!body.IsFreezed)
                {
                    if (arc.Evaluate(duration - remaining, out var point))
                        break;
                    body.MoveTo(point);
                    remaining -= Time.DeltaTime;
                }
                yield return null;
            }
            Land(body, landingRadius);
            LeapMark.End(mark);
            body.EnableCollisions();
            landed?.Invoke();
            yield return ReusableRoutine.End;
        }
    }

    /// <summary>Every enemy body within the radius is offered the jumper's attack damage, plain and never critical.</summary>
    public static void Land(CharacterBase body, float radius)
    {
        var a = body.attributes;
        using var hits = MagicUtility.Explosion.Explode(body.Transform.Position, radius);
        for (var i = 0; i < hits.Count; i++)
            if (hits.Character(i) is { } hit && a.enemyTeams.Contains(hit.attributes.team.Value))
                DamageCalculator.ApplyTo(hit, a.baseAttackDamage.Value, false, DamageType.Default);
    }

    /// <summary>What one hop is asked to do.</summary>
    private readonly record struct Flight(CharacterBase Body, Vector3 Start, Vector3 End, float Height, float Duration, float LandingRadius, Action? Landed);
}
