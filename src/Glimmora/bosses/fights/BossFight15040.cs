using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the giant fire spirit.</summary>
public sealed class BossFight15040() : OneBossFight(MonsterType._5040_GiantFireSpirit);
