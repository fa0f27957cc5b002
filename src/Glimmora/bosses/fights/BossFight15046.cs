using AI.Monsters;

namespace Bosses;

/// <summary>The fight of the giant green tree stump.</summary>
public sealed class BossFight15046() : OneBossFight(MonsterType._5046_GiantGreenTreeStump);
