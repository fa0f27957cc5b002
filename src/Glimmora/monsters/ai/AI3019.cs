using Audio;

namespace AI.Monsters;

/// <summary>The red slime: hops like the green slime, and dying splits into two green slimes.</summary>
public class AI3019 : AI3002
{
    public float childrenSpawnMovingDuration = 0.3f;
    public float childrenSpawnMovingSpeed = 1.5f;

    public override void OnDied(Action? callback)
    {
        MonsterSplit.Split(this, MonsterType._3002_GreenSlime, childrenSpawnMovingSpeed, childrenSpawnMovingDuration, AudioClipType.MonsterSlimeDivision);
        base.OnDied(callback);
    }
}
