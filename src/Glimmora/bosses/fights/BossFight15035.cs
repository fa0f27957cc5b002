using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the round electric dragon.</summary>
public sealed class BossFight15035() : OneBossFight(MonsterType._5035_RoundElectricDragon);
