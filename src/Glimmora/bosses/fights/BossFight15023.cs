using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the giant fire dragon.</summary>
public sealed class BossFight15023() : OneBossFight(MonsterType._5023_GiantFireDragon);
