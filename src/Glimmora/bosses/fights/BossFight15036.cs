using AI.Monsters;

namespace Bosses;

/// <summary>The fight of boss 5036, whose template decides its behaviour.</summary>
public sealed class BossFight15036() : OneBossFight(MonsterType._5036_);
