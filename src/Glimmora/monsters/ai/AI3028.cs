using System.Collections;
using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Random;
using Glimmora.Platform.Routines;
using TileGrids.Grid;

namespace AI.Monsters;

/// <summary>
/// The drilling dragon: shoots from where it stands, sinks out of sight, waits hidden and surfaces on a random
/// empty cell of the room. Its three phases are routines of their own, so kinds built on it (bosses among them)
/// replace single phases and keep the cycle.
/// </summary>
public class AI3028 : AIBase
{
    public float waitDuration;
    public float waitAfterSpawn;
    public float waitAfterAttack;
    public float waitBeforeAttack;
    public float hideDuration;

    /// <summary>For kinds built on this one; the shot keeps its own reference to the target.</summary>
    public Transform? target;

    // The shot and the sinking or surfacing, each run kept for a later one once it has ended.
    private ReusableRoutine<Func<int>>? shots;
    private ReusableRoutine<bool>? fades;

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return AttackRoutine();
            yield return Hide();
            yield return WaitWithJitter(hideDuration);
            yield return Show();
            yield return WaitWithJitter(waitAfterSpawn);
        }
    }

    /// <summary>The shot flies 2 or 3 units past where the hero stood when the hold began.</summary>
    public virtual IEnumerator AttackRoutine() => Shot(static () => GlobalRandom.Range(2, 4));

    /// <summary>Sinks: the hiding animation plays out, then the character is out of the fight (no hits, no touch, debuffs paused).</summary>
    public virtual IEnumerator Hide()
    {
        yield return Visibility(false);
        DisableCharacter();
    }

    /// <summary>
    /// Surfaces on a random empty cell: in the fight again from the moment it is enabled, while its showing
    /// animation still plays. In a room without an empty cell it stays hidden and looks again every frame.
    /// </summary>
    public virtual IEnumerator Show()
    {
        Vector3 cell;
        while (!MapController.Required.TryRandomEmptyCell(0, 0, 0, 0, out cell))
            yield return null;
        character!.Warp(cell);
        yield return null;
        EnableCharacter();
        yield return Visibility(true);
    }

    /// <summary>
    /// Turns to where the hero stands now, holds, and fires at that point's distance plus <paramref name="extra"/>
    /// (drawn at the attack moment); the request still names the hero's own transform.
    /// </summary>
    protected IEnumerator Shot(Func<int> extra) => (shots ??= new(ShotPasses)).Start(extra);

    private IEnumerator Visibility(bool visible) => (fades ??= new(VisibilityPasses)).Start(visible);

    // One run's moment serves every shot the run fires: the skin keeps one moment's callback, the last one given.
    private IEnumerator ShotPasses(ReusableRoutine<Func<int>>.Run run)
    {
        var (distance, extra, shotTarget) = (0f, (Func<int>)(static () => 0), (Transform?)null);
        void Fire() => character!.Attack(Request(distance + extra(), shotTarget, 1));
        Action fire = Fire;
        while (true)
        {
            extra = run.Args;
            var body = character!;
            shotTarget = Target!.Transform;
            var point = shotTarget.Position;
            yield return TurnTo(point);
            yield return WaitWithJitter(waitBeforeAttack);
            distance = Vector3.Distance(body.Transform.Position, point);
            body.Skin?.AttackRange(fire, 1f);
            yield return WaitWithJitter(waitAfterAttack);
            yield return ReusableRoutine.End;
        }
    }

    private IEnumerator VisibilityPasses(ReusableRoutine<bool>.Run run)
    {
        var done = false;
        void Done() => done = true;
        Action shown = Done;
        while (true)
        {
            if (character!.Skin is { } skin)
            {
                done = false;
                skin.SetVisible(run.Args, shown);
                while (!done)
                    yield return null;
            }
            yield return ReusableRoutine.End;
        }
    }
}
