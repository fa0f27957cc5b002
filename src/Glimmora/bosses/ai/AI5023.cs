using System.Collections;
using System.Numerics;
using Magic;
using TileGrids.Grid;

namespace AI.Bosses;

/// <summary>
/// The giant fire dragon: by a random count it rains twenty fireballs one by one on distinct empty cells of the
/// room, fires a plain shot at the hero, or a shot that bounces three times off walls.
/// </summary>
public class AI5023 : TargetingBoss
{
    private const int VolleyFireballs = 20;
    private const float FallAtOnce = 1000f;

    public float waitDuration;
    public float waitBeforeAttack1 = 0.8f;
    public float waitBeforeAttack2 = 0.5f;
    public float waitBeforeAttack3 = 0.57f;
    public float waitAfterAttack1 = 3.85f;
    public float waitAfterAttack2 = 2.3f;
    public float waitAfterAttack3 = 2.4f;
    public float fallDownSpeed = 5f;
    public float fallDownDiameter = 1.5f;
    public float fallDownWaitDuration = 1f;
    public float fallDownHeightSpawn = 3f;
    public readonly int[] mas = [1, 2, 3];
    public List<Vector3> ls = [];
    public int iterator;
    public List<FallDownFireballSpellOnScene> fallDownFireballSpellsOnScene = [];

    public override IEnumerator AILoop()
    {
        CaptureTarget();
        yield return WaitWithJitter(waitDuration);
        yield return null;
        while (true)
        {
            var attack = RandomCount.Draw(mas);
            var distance = DistanceToTarget();
            yield return attack switch
            {
                1 => Framed(waitBeforeAttack1, Attack1Routine(), waitAfterAttack1),
                2 => Framed(waitBeforeAttack2, Attack2Routine(distance), waitAfterAttack2),
                3 => Framed(waitBeforeAttack3, Attack3Routine(distance), waitAfterAttack3),
                _ => BossActions.IdleFrame(),
            };
            yield return null;
        }
    }

    /// <summary>
    /// Twenty fireballs, each on an empty cell no earlier one of the volley took; a room with fewer empty cells gets
    /// one on each of them.
    /// </summary>
    public IEnumerator Attack1Routine()
    {
        SetRicochets(0);
        SetVolleys(1);
        iterator = 0;
        ls.Clear();
        var count = Math.Min(VolleyFireballs, MapController.Required.EmptyCellCount(0, 0, 0, 0));
        for (var i = 0; i < count; i++)
            yield return Attack();
        yield return null;
    }

    /// <summary>A shot at the hero without bounces, fired as the animation starts.</summary>
    public IEnumerator Attack2Routine(float distance) => Shot(0, 2, distance);

    /// <summary>A shot at the hero that bounces three times off walls, fired as the animation starts.</summary>
    public IEnumerator Attack3Routine(float distance) => Shot(3, 1, distance);

    /// <summary>
    /// One fireball of the volley: a fresh empty cell, the cast, and the fireball over the cell, which falls at the
    /// cast's moment unless its own wait ran out first.
    /// </summary>
    public IEnumerator Attack()
    {
        var map = MapController.Required;
        Vector3 cell;
        do
            cell = map.RandomEmptyCell(0, 0, 0, 0);
        while (ls.Contains(cell));
        ls.Add(cell);
        var body = character!;
        BossActions.RangedAttack(body, null, 1f);
        fallDownFireballSpellsOnScene.Clear();
        fallDownFireballSpellsOnScene.Add(BossActions.FallingFireball(body, ls[iterator], fallDownWaitDuration, fallDownHeightSpawn, fallDownSpeed, fallDownDiameter));
        yield return BossActions.RangedAttackRoutine(body, null, 1f);
        fallDownFireballSpellsOnScene[0].Time = FallAtOnce;
        iterator++;
    }

    private IEnumerator Framed(float before, IEnumerator attack, float after)
    {
        yield return Wait(before);
        yield return attack;
        yield return Wait(after);
    }

    private IEnumerator Shot(int bounces, int attackType, float distance)
    {
        SetRicochets(bounces);
        SetVolleys(1);
        yield return TurnToTarget();
        BossActions.RangedAttack(character!, null, 1f);
        Fire(distance, attackType);
        yield return null;
    }
}
