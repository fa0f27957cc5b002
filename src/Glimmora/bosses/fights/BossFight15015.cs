using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the giant red rock golem.</summary>
public sealed class BossFight15015() : OneBossFight(MonsterType._5015_GiantRedRockGolem);
