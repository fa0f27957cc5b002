using AI.Monsters;
using Bosses;
using Glimmora.Content.Art;
using Glimmora.Content.Templates.Characters;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The one table of monster kinds (kind, behaviour, look, weapon, stat record, fight), read by the template builder
/// and the content checks. Its rows are written by family and by boss group, each in the file named after it; a
/// kind without a row spawns as the bat (or, for bosses, the round fire dragon).
/// </summary>
public static class MonsterKinds
{
    public const string Melee = "MonsterMelee";

    public static IReadOnlyList<MonsterKind> All { get; } =
    [
        .. Bats.Kinds,
        .. Slimes.Kinds,
        .. Plants.Kinds,
        .. LivingBombs.Kinds,
        .. Golems.Kinds,
        .. Undead.Kinds,
        .. Beasts.Kinds,
        .. HauntedObjects.Kinds,
        .. Casters.Kinds,
        .. Stumps.Kinds,
        .. Scarecrows.Kinds,
        .. Spirits.Kinds,
        .. Burrowers.Kinds,
        .. Turrets.Kinds,
        .. RunHelpers.Kinds,
        .. DragonBosses.Kinds,
        .. GolemBosses.Kinds,
        .. PlantBosses.Kinds,
        .. StumpBosses.Kinds,
        .. SplittingBosses.Kinds,
        .. CasterBosses.Kinds,
        .. BeastBosses.Kinds,
        .. MarksmanBosses.Kinds,
    ];

    /// <summary>Every weapon file a kind fires through, its own or one its behaviour carries, once each.</summary>
    public static IEnumerable<string> Weapons => All.SelectMany(static k => k.Carries.Prepend(k.Weapon)).Distinct();

    /// <summary>A look of the enemies: its sprite, untinted, with the enemies' red pointer.</summary>
    internal static FighterLook Look(string sprite, float size) => new(sprite, Color.White, size, Palette.Ruby);

    /// <summary>A boss row: the body of a boss, fired through the weapon named after its kind unless told otherwise.</summary>
    internal static MonsterKind Boss(MonsterType type, BossFightType fight, FighterLook look, Func<AIBase> behaviour, string? weapon = null) =>
        new(type, look, weapon ?? "Monster" + (int)type, behaviour) { Fight = fight };
}
