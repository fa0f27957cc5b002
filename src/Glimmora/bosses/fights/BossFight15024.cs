using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the giant purple plant with blue vines.</summary>
public sealed class BossFight15024() : OneBossFight(MonsterType._5024_GiantPurplePlantWithBlueVines);
