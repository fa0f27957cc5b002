using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the brown worm.</summary>
public sealed class BossFight15044() : OneBossFight(MonsterType._5044_BossDrillingDragonYellow);
