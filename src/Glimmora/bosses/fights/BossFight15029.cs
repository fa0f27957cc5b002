using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the giant brown scarecrow.</summary>
public sealed class BossFight15029() : OneBossFight(MonsterType._5029_GiantBrownScarecrow);
