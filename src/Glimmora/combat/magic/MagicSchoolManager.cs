using System.Numerics;
using Bosses;
using Character;
using Character.Player;
using Data;
using Data.Loot;
using Nubrick.Helpers.Singleton;
using Utility.ItemCollector;
using Weapon;

namespace SchoolMagic;

/// <summary>
/// The one place that ties the hero's weapon to its magic school: the school of a weapon, the weapon of a school,
/// and the gem of a still-locked school dropped after the boss its drop data names. Picking the gem up puts the
/// school's unlock in the run's loot, granted when the run ends.
/// </summary>
public sealed class MagicSchoolManager : SingleScript<MagicSchoolManager>
{
    public WeaponBaseMagicSchoolTypeDictionary weapons = [];

    /// <summary>The school listed for the weapon; none for a weapon that is not a school's (every monster's).</summary>
    public MagicType Get(WeaponBase? weapon) =>
        weapon is not null && weapons.TryGetValue(weapon, out var magic) ? magic : MagicType.None;

    /// <summary>The first weapon the table lists for the school, or none.</summary>
    public WeaponBase? Get(MagicType magic)
    {
        foreach (var (weapon, school) in weapons)
            if (school == magic)
                return weapon;
        return null;
    }

    /// <summary>Arms the character with the school's weapon (unarmed when the school has none); the hero also changes into the school's skin.</summary>
    public void SetTo(MagicType magic, CharacterBase character)
    {
        character.Weapon = Get(magic);
        if (PlayerController.I is { } hero && ReferenceEquals(hero.character, character))
            _ = hero.SetMagicSkinAsync(magic);
    }

    /// <summary>Puts the school's gem on the floor; when it leaves the floor the school's unlock joins the run's loot.</summary>
    public void Drop(MagicType magic, Vector3 position)
    {
        var gem = magic switch
        {
            MagicType.Fire => CollectorItemType.FireMagicGem,
            MagicType.Water => CollectorItemType.WaterMagicGem,
            MagicType.Earth => CollectorItemType.EarthMagicGem,
            _ => throw new ArgumentOutOfRangeException(nameof(magic), magic, "Only the three schools have a gem."),
        };
        CollectorMain.I?.DropItem(gem, position, () => GameDataContainer.Loot.Add(LootItemData.MagicTemplate(magic)));
    }

    /// <summary>After a completed boss: the gem of every still-locked school whose drop data names this chapter and boss count.</summary>
    public void AttemptDrop()
    {
        if (GameDataContainer.Chapter.CurrentChapterData is not { } plan)
            return;
        foreach (var (_, school) in GameDataContainer.Global.MagicTalents.Datas)
        {
            var due = school.MagicDropData;
            if (due.Chapter != plan.CurrentChapterType || due.BossNumber != plan.BossCompletedCount)
                continue;
            if (school.IsOpen.Value)
                continue;
            Drop(school.Magic, BossFightController.I?.CalculateBossPosition() ?? Vector3.Zero);
        }
    }
}
