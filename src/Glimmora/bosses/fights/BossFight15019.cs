using AI.Monsters;

namespace Bosses;

/// <summary>The fight of boss 5019, whose template decides its behaviour.</summary>
public sealed class BossFight15019() : OneBossFight(MonsterType._5019_);
