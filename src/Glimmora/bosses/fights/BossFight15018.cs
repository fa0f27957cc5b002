using AI.Monsters;

namespace Bosses;

/// <summary>The giant red spider: the spider boss splits twice, into 2, then 4 smaller spiders (7 bosses on one bar).</summary>
public sealed class BossFight15018() : SplittingBossFight(
    MonsterType._5018_BossSpiderLv1,
    MonsterType._3061_BossSpiderLv1onceSeparated,
    MonsterType._3062_SecondSeparationOfBossSpiderLv1);
