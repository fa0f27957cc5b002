using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the giant red plant (kind 5002).</summary>
public sealed class BossFight15004() : OneBossFight(MonsterType._5002_Boss_GiantRedPlant);
