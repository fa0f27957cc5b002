using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the red worm.</summary>
public sealed class BossFight15045() : OneBossFight(MonsterType._5045_GiantRedWorm);
