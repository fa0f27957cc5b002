using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the round fire dragon.</summary>
public sealed class BossFight15001() : OneBossFight(MonsterType._5001_Boss_RoundFireDragon);
