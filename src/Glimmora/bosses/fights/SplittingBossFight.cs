using System.Collections;
using System.Numerics;
using AI.Bosses;
using AI.Monsters;
using Audio;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Random;
using Nubrick.Helpers;

namespace Bosses;

/// <summary>
/// A fight whose boss splits when killed: the whole tree is spawned at the fight's cell at once, the children kept
/// out of play until their parent dies, so the boss bar covers every boss of the tree from the start. Level k holds
/// 2^k bosses of the k-th kind; boss i of a level is the parent of bosses 2i and 2i + 1 of the next.
/// </summary>
public abstract class SplittingBossFight(params MonsterType[] levels) : BossFightBase
{
    /// <summary>The kind of each level of the tree, the first boss's first.</summary>
    public IReadOnlyList<MonsterType> Levels => levels;

    public override async Task InitAsync(int x, int z)
    {
        var monsters = MonsterManager.Required;
        var tree = new List<AIBase>();
        for (var level = 0; level < levels.Length; level++)
        {
            for (var i = 0; i < 1 << level; i++)
            {
                // A room cleared during the set-up lets nothing more arrive: the fight then keeps none of its tree.
                if (await monsters.SpawnAsync(levels[level], x, z, autoStart: false) is not { } boss)
                {
                    tree.ForEach(monsters.Release);
                    return;
                }
                tree.Add(boss);
            }
        }
        Bosses.AddRange(tree);
        for (var i = 1; i < tree.Count; i++)
            tree[i].DisableCharacter();
        for (var parent = 0; 2 * parent + 2 < tree.Count; parent++)
        {
            var (boss, split1, split2) = (tree[parent], tree[2 * parent + 1], tree[2 * parent + 2]);
            boss.CharacterIsKilled += () => RoutineRunner.I.Run(MoveAndSpawnRoutine(boss, split1, split2));
        }
        await base.InitAsync(x, z);
        tree[0].StartAI();
    }

    /// <summary>
    /// The children of a killed boss: they appear on the next frame where it died, facing at random, slide apart
    /// along its right-hand axis for its slide time, then start. A child that was released or has died meanwhile is
    /// left alone from then on.
    /// </summary>
    public static IEnumerator MoveAndSpawnRoutine(AIBase parent, AIBase split1, AIBase split2)
    {
        var body = parent.character!;
        var slide = parent as ISplittingBoss;
        var velocity = body.Transform.Right * (slide?.ChildrenSpawnMovingSpeed ?? 0f);
        var duration = slide?.ChildrenSpawnMovingDuration ?? 0f;
        var start = Time.TimeSinceStart;
        var at = body.Transform.Position;
        yield return null;
        foreach (var split in (ReadOnlySpan<AIBase>)[split1, split2])
        {
            if (InPlay(split))
                split.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, GlobalRandom.Range(0f, 360f) * MathF.PI / 180f);
        }
        Appear(split1, at);
        Appear(split2, at);
        AudioManager.I?.PlayOneShot(AudioClipType.BossGiantSkullDivision);
        Show(split1);
        Show(split2);
        while (Time.TimeSinceStart - start < duration && (InPlay(split1) || InPlay(split2)))
        {
            Slide(split1, velocity);
            Slide(split2, -velocity);
            yield return null;
        }
        Start(split1);
        Start(split2);
    }

    private static bool InPlay(AIBase split) => split.IsAlive && split.character is { IsAlive: true };

    private static void Appear(AIBase split, Vector3 at)
    {
        if (InPlay(split))
            split.character!.Warp(at);
    }

    private static void Show(AIBase split)
    {
        if (InPlay(split))
            split.EnableCharacter();
    }

    private static void Slide(AIBase split, Vector3 velocity)
    {
        if (InPlay(split))
            split.Transform.Position += velocity * Time.DeltaTime;
    }

    // A slide may have carried the child over a wall's edge: it is set back on the nearest walkable ground first.
    private static void Start(AIBase split)
    {
        if (!InPlay(split))
            return;
        split.character!.Warp(split.character.Transform.Position);
        split.StartAI();
    }
}
