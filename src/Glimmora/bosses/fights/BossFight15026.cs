using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the giant bat.</summary>
public sealed class BossFight15026() : OneBossFight(MonsterType._5026_GiantBat);
