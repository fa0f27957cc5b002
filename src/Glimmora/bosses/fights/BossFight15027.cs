using AI.Monsters;

namespace Bosses;

/// <summary>The fight of boss 5027, whose template decides its behaviour.</summary>
public sealed class BossFight15027() : OneBossFight(MonsterType._5027_);
