using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the dark angel.</summary>
public sealed class BossFight15021() : OneBossFight(MonsterType._5021_DarkAngel);
