using Audio;

namespace AI.Monsters;

/// <summary>The yellow skull: chases like the white skull, and dying splits into two white skulls.</summary>
public class AI3020 : AI3011
{
    public float childrenSpawnMovingDuration;
    public float childrenSpawnMovingSpeed;

    public override void OnDied(Action? callback)
    {
        MonsterSplit.Split(this, MonsterType._3011_WhiteSkull, childrenSpawnMovingSpeed, childrenSpawnMovingDuration, AudioClipType.MonsterSkullDivision);
        base.OnDied(callback);
    }
}
