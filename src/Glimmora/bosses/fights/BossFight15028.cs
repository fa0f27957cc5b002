using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the giant gray wolf.</summary>
public sealed class BossFight15028() : OneBossFight(MonsterType._5028_GiantGrayWolf);
