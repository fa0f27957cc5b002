using System.Collections;
using AI.Monsters;
using Glimmora.Platform.Objects;

namespace AI.Bosses;

/// <summary>
/// A boss that chooses by an attack shuffle box: its attack list, copied <see cref="attackShuffleBoxCount"/> times and
/// shuffled once when it is spawned, read in that one order for the whole fight; and the hero it aims at.
/// </summary>
public abstract class ShuffleBoxBoss : AIBase
{
    public List<int> attackShuffleBox = [];
    public int attackShuffleBoxCount = 2;
    public Transform? target;

    /// <summary>The attack numbers one copy of the box holds.</summary>
    protected abstract IReadOnlyList<int> Attacks { get; }

    public override void Init()
    {
        base.Init();
        InitShuffleBox();
        InitTarget();
    }

    public void InitShuffleBox() => AttackShuffleBox.Fill(attackShuffleBox, attackShuffleBoxCount, Attacks);

    public void InitTarget() => target = Target?.Transform;

    /// <summary>The routine of attack number <paramref name="attack"/>; none for a number without one.</summary>
    protected abstract IEnumerator? AttackRoutine(int attack, float distance);

    /// <summary>The attack of step <paramref name="counter"/> of the box, or one idle frame when its number has no routine.</summary>
    protected IEnumerator Attack(int counter, float distance) =>
        AttackRoutine(AttackShuffleBox.At(attackShuffleBox, counter), distance) ?? BossActions.IdleFrame();

    protected float DistanceToTarget() => BossActions.DistanceTo(character!, target);
}
