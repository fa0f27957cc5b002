using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the tornado mage boss.</summary>
public sealed class BossFight15032() : OneBossFight(MonsterType._5032_BossTornadoMageLv1);
