using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the cactus boss.</summary>
public sealed class BossFight15031() : OneBossFight(MonsterType._5031_BossCactusLv1);
