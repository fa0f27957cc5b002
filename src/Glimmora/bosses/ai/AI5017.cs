using System.Collections;
using System.Numerics;
using DefaultNamespace;
using Magic;
using Nubrick.Helpers.Indexes;

namespace AI.Bosses;

/// <summary>
/// The giant fireball mage: in the fixed order of its unrepeatable shuffle box it calls a rain of five fireballs
/// around the hero, fires one of its two aimed attacks, or walks off in a free direction.
/// </summary>
public class AI5017 : TargetingBoss
{
    // The outer marks sit on the diagonals, each axis offset by the distance over the square root of two.
    private const float Diagonal = 1.41f;
    private const float FireballWait = 2f;
    private const float FallAtOnce = 1000f;

    public float waitDuration;
    public float moveDuration;
    public float waitAfterAttack;
    public float height;
    public float speed;
    public float diameter;
    public float offsetSpells;
    public Func<IEnumerator>[] attacks = [];
    public ShuffleBoxUtility.UnrepeatableShuffleBox? shuffleBox;
    public IndexesUtility.IndexLoop? indexLoop;
    public List<FallDownFireballSpellOnScene> fallDownFireballSpellsOnScene = [];

    public override void Init()
    {
        base.Init();
        (shuffleBox, indexLoop) = UnrepeatableIndexLoop.Init(2, [0, 1, 2, 3]);
        CaptureTarget();
        attacks = [Attack1Routine, Attack2Routine, Attack3Routine, MoveRoutine];
    }

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return attacks[UnrepeatableIndexLoop.Next(shuffleBox!, indexLoop!)]();
            yield return WaitWithJitter(waitAfterAttack);
        }
    }

    /// <summary>
    /// The rain: five fireballs over the hero and four diagonal corners around it, which hang for two seconds or until
    /// the cast's moment, whichever comes first, then fall.
    /// </summary>
    public IEnumerator Attack1Routine()
    {
        var p = TargetPosition;
        var o = offsetSpells / Diagonal;
        fallDownFireballSpellsOnScene.Clear();
        foreach (var mark in (ReadOnlySpan<Vector3>)[p, p + new Vector3(o, 0f, o), p + new Vector3(-o, 0f, -o), p + new Vector3(-o, 0f, o), p + new Vector3(o, 0f, -o)])
            fallDownFireballSpellsOnScene.Add(BossActions.FallingFireball(character!, mark, FireballWait, height, speed, diameter));
        yield return BossActions.RangedAttackRoutine(character!, null, 1f);
        foreach (var fireball in fallDownFireballSpellsOnScene)
            fireball.Time = FallAtOnce;
        yield return null;
    }

    /// <summary>An attack of type 1 at where the hero stands, at the distance measured before the turn.</summary>
    public IEnumerator Attack2Routine()
    {
        var point = TargetPosition;
        var distance = Vector3.Distance(character!.Transform.Position, point);
        yield return TurnTo(point);
        yield return AimedAttack(distance, 1);
    }

    /// <summary>An attack of type 2 at where the hero stood, at the distance to that point measured after the turn.</summary>
    public IEnumerator Attack3Routine()
    {
        var point = TargetPosition;
        yield return TurnTo(point);
        yield return AimedAttack(Vector3.Distance(character!.Transform.Position, point), 2);
    }

    /// <summary>A walk in a free direction; nothing when none is found.</summary>
    public IEnumerator MoveRoutine()
    {
        if (!CalculateRandomDirection(moveDuration * MovementSpeed, out var direction))
            yield break;
        yield return WalkLeg(direction, moveDuration);
    }

    /// <summary>The fireballs of the latest rain still falling vanish with the mage, without a blast.</summary>
    public override void ReleaseCharacter()
    {
        foreach (var fireball in fallDownFireballSpellsOnScene)
            MagicUtility.FallDownFireballSpell.Release(fireball);
        base.ReleaseCharacter();
    }

    private IEnumerator AimedAttack(float distance, int attackType)
    {
        yield return BossActions.RangedAttackRoutine(character!, () => Fire(distance, attackType), 1f);
        yield return null;
    }
}
