using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the giant blue rock golem.</summary>
public sealed class BossFight15003() : OneBossFight(MonsterType._5003_Boss_GiantBlueRockGolem);
