using AI.Monsters;

namespace Bosses;

/// <summary>The giant red skull: the skull boss splits three times, into 2, then 4, then 8 smaller skulls (15 bosses on one bar).</summary>
public sealed class BossFight15002() : SplittingBossFight(
    MonsterType._5004_Boss_SplitSkullLv1,
    MonsterType._3008_SplitSkullLv1FirstDivision,
    MonsterType._3009_SplitSkullLv1SecondDivision,
    MonsterType._3010_SplitSkullLv1ThirdDivision);
