using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the giant archer.</summary>
public sealed class BossFight15006() : OneBossFight(MonsterType._5006_GiantArcher);
