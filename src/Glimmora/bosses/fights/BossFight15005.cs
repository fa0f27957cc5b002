using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the giant tree stump.</summary>
public sealed class BossFight15005() : OneBossFight(MonsterType._5005_Boss_GiantTreeStumpLv1);
