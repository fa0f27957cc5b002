using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the giant fireball mage.</summary>
public sealed class BossFight15017() : OneBossFight(MonsterType._5017_GiantFireballMage);
