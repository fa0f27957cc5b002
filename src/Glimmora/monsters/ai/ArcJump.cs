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
/// The parabolic leap every jumping monster and boss shares: a landing point found on the navigation surface, a
/// flight placed directly on the arc with collisions off (a boss's landing ringed on the floor), and a landing that
/// may hurt every enemy within a small radius.
/// </summary>
public static class ArcJump
{
    public const int LandingTries = 30;
    public const float LandingSampleRadius = 0.05f;

    /// <summary>Frames a jumper seeks a landing point before it settles for the floor nearest the end it wanted.</summary>
    public const int LandingPointFrames = 30;

    private const float TimedArcLead = 0.0001f;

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

    /// <summary>Whether <paramref name="point"/> lies on the surface (for <paramref name="areaMask"/>, within 0.05): one point, not a draw, so one sample tells all that thirty tries would; the start itself and false when it does not.</summary>
    public static bool TryLandingPointAt(Vector3 start, Vector3 point, int areaMask, out Vector3 end)
    {
        var found = NavigationWorld.Current.SamplePosition(point, LandingSampleRadius, areaMask, out var hit);
        end = found ? hit.Position : start;
        return found;
    }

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
    /// The wait for a landing point: each frame the leap's start is set to where the jumper stands and its kind seeks
    /// the end from there; after <paramref name="frames"/> (30) without one it comes down on the floor nearest the
    /// end it wanted (the floor where it stands, when it wanted none), so that a hero standing by a wall cannot hold
    /// it still for good.
    /// </summary>
    public static IEnumerator AwaitLandingPoint<TJumper>(TJumper jumper, int frames = LandingPointFrames) where TJumper : AIBase, ILeaper =>
        Waits.Value.Start((jumper.character!, jumper, frames));

    /// <summary>The floor point (for <paramref name="areaMask"/>) nearest <paramref name="wanted"/> within <paramref name="reach"/> (1 at least); <paramref name="start"/> when there is none.</summary>
    public static Vector3 NearestFloor(Vector3 start, Vector3 wanted, float reach, int areaMask) =>
        NavigationWorld.Current.SamplePosition(wanted, MathF.Max(reach, 1f), areaMask, out var hit) ? hit.Position : start;

    /// <summary>
    /// The monsters' hop: it counts seconds flown, not a share of <paramref name="duration"/>, so it lasts one second
    /// of unfrozen time and lands where the last frame placed it, just short of the end. Then the landing damage
    /// within <paramref name="landingRadius"/>, the ring's end, <paramref name="landing"/>, collisions back on and
    /// <paramref name="landed"/>: each kind's sound and dust fall on its own side of the collisions. A boss marks
    /// where it will land.
    /// </summary>
    public static IEnumerator Hop(CharacterBase body, Vector3 start, Vector3 end, float height, float duration, float landingRadius, Action? landing = null, Action? landed = null) =>
        Fly(new Flight(body, new ArcTrajectory(start, end, height), end, 0f, 1f, duration, landingRadius, true, false, landing, landed));

    /// <summary>
    /// The one-second arc from where the boss stands: its arc's parameter is the unfrozen time since take-off; no
    /// damage of its own, only <paramref name="landing"/>. The ring of <paramref name="markRadius"/> shows where.
    /// </summary>
    public static IEnumerator OneSecondArc(CharacterBase boss, Vector3 to, float height, float markRadius, Action? landing) =>
        Fly(new Flight(boss, new ArcTrajectory(boss.Transform.Position, to, height), to, 0f, 1f, 0f, markRadius, false, false, landing, null));

    /// <summary>
    /// The timed arc: its parameter is (0.0001 + unfrozen time since take-off) / <paramref name="duration"/>, so the
    /// flight lasts the duration (a duration of 0 or less lands at once); it lands with the damage within
    /// <paramref name="landingRadius"/>, which its ring shows. Its last frame in the air is well above the floor
    /// (a short flight takes few, long frames), so it comes down onto the floor's height: left up there, no point
    /// it seeks for its next jump would lie on the surface, and its shots would pass over the walls.
    /// </summary>
    public static IEnumerator TimedArc(CharacterBase boss, Vector3 from, Vector3 to, float height, float duration, float landingRadius) =>
        Fly(new Flight(boss, new ArcTrajectory(from, to, height), to, TimedArcLead, duration > 0f ? 1f / duration : float.PositiveInfinity, 0f, landingRadius, true, true, null, null));

    /// <summary>
    /// A leap cut short by its behaviour stopping: the ring goes, and a body still alive takes its collisions back so
    /// that it can be hit and blocked again; a dead one stays as it was while its death plays out. Nothing lands.
    /// </summary>
    public static void CutShort(AIBase jumper)
    {
        if (jumper.leap is not { } leap)
            return;
        jumper.leap = null;
        LeapMark.End(leap.Mark);
        if (jumper.character is { IsAlive: true } body)
            body.EnableCollisions();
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

    private static IEnumerator Fly(in Flight flight) => Flights.Value.Start(flight);

    private static readonly EngineLocal<ReusableRoutine<(CharacterBase Body, ILeaper Leaper, int Frames)>> Waits = new(static () => new(WaitPasses));

    private static IEnumerator WaitPasses(ReusableRoutine<(CharacterBase Body, ILeaper Leaper, int Frames)>.Run run)
    {
        while (true)
        {
            var (body, leaper, most) = run.Args;
            for (var frames = 1; !SeekFrom(body, leaper); frames++)
            {
                if (frames >= most)
                {
                    leaper.SettleForNearestFloor();
                    break;
                }
                yield return null;
            }
            yield return ReusableRoutine.End;
        }
    }

    private static bool SeekFrom(CharacterBase body, ILeaper leaper)
    {
        leaper.LeapStart = body.Transform.Position;
        return leaper.CalculateEndPoint();
    }

    // Jumpers leap every few seconds: each ended flight is kept for a later leap of the same game.
    private static readonly EngineLocal<ReusableRoutine<Flight>> Flights = new(static () => new(FlightPasses));

    // Each unfrozen frame places the body at the arc's parameter (lead + time flown) x rate, the time flown counted
    // down from the flight's seed; the frame that reaches the end lands where the previous one left it.
    private static IEnumerator FlightPasses(ReusableRoutine<Flight>.Run run)
    {
        while (true)
        {
            var flight = run.Args;
            var body = flight.Body;
            var remaining = flight.Seed;
            var leap = TakeOff(body, flight);
            while (true)
            {
                if (!body.IsFreezed)
                {
                    if (flight.Arc.Evaluate((flight.Lead + (flight.Seed - remaining)) * flight.Rate, out var point))
                        break;
                    body.MoveTo(point);
                    remaining -= Time.DeltaTime;
                }
                yield return null;
            }
            if (flight.Grounds)
                body.MoveTo(body.Transform.Position with { Y = flight.End.Y });
            if (flight.Hurts)
                Land(body, flight.Radius);
            LeapMark.End(leap.Mark);
            flight.Landing?.Invoke();
            if (body.Controller is AIBase jumper)
                jumper.leap = null;
            body.EnableCollisions();
            flight.Landed?.Invoke();
            yield return ReusableRoutine.End;
        }
    }

    private static Leap TakeOff(CharacterBase body, in Flight flight)
    {
        var leap = new Leap(LeapMark.Show(body, flight.End, flight.Radius));
        if (body.Controller is AIBase jumper)
            jumper.leap = leap;
        body.DisableCollisions();
        return leap;
    }

    /// <summary>What one leap is asked to do.</summary>
    private readonly record struct Flight(CharacterBase Body, ArcTrajectory Arc, Vector3 End, float Lead, float Rate, float Seed, float Radius, bool Hurts, bool Grounds, Action? Landing, Action? Landed);
}
