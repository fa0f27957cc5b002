using AI.Monsters;

namespace Bosses;

/// <summary>The fight of boss 5030, whose template decides its behaviour.</summary>
public sealed class BossFight15030() : OneBossFight(MonsterType._5030_);
