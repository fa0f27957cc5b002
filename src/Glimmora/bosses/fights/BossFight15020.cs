using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the demon.</summary>
public sealed class BossFight15020() : OneBossFight(MonsterType._5020_);
