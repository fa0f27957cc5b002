using System.Collections;
using Audio;

namespace AI.Monsters;

/// <summary>The spear skeleton: the broadsword's way of fighting, thrusting with its ranged clip and its own cry.</summary>
public class AI3025 : AI3027
{
    public override IEnumerator? Attack => character!.Skin?.AttackRangeRoutine(null, 1f);

    public override AudioClipType AttackAudio => AudioClipType.MonsterSpearSkeletonAttack;
}
