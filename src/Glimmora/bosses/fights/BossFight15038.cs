using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the giant electric dragon.</summary>
public sealed class BossFight15038() : OneBossFight(MonsterType._5038_GiantElectricDragon);
