using Glimmora.Content.Templates.Effects;
using AI.Monsters;
using static AI.Monsters.MonsterType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The tree stumps, hopping at the hero and landing in dust; the sprouting ones belong to the third chapter.
/// </summary>
internal static class Stumps
{
    public static IEnumerable<MonsterKind> Kinds =>
    [
        new(_3013_GreenTreeStump, Look("green_stump", 1.05f), "Monster3013", Stump<AI3013>),
        new(_3022_BlueTreeStump, Look("blue_stump", 1.1f), "Monster3022", Stump<AI3022>),
        new(_3121_GreenTreeStump3Ch, Look("green_stump_sprout", 1.15f), "Monster3121", Stump<AI3121>),
        new(_3122_BlueTreeStump3Ch, Look("blue_stump_sprout", 1.2f), "Monster3122", Stump<AI3122>),
    ];

    private static T Stump<T>() where T : AI3013, new() => new()
    {
        waitDuration = 1f, jumpHeight = 2.5f, jumpMinRange = 2f, jumpMaxRange = 4f, jumpDuration = 1f, cooldownAfterAttack = 1.2f,
        landingFX = EffectTemplates.Element("landing_dust", atChest: false),
    };
}
