using Data.Global.Chapter;
using Dependencies.Nubrick.Reactive.ReactivePrefs;
using SchoolMagic;

namespace Data.Global.MagicTalents;

/// <summary>The stored state of one magic school: open, upgrades bought, newly-opened mark and nine talent levels.</summary>
public sealed class MagicTalentsData
{
    // The stored key of each talent level, in the order the levels are built.
    private static readonly (TalentType Talent, string Key)[] TalentKeys =
    [
        (TalentType.ATK_ToMonsters, "ATK_MonsterDamage"),
        (TalentType.ATK_ToBosses, "ATK_BossDamage"),
        (TalentType.ATK_CritPower, "ATK_CritDamage"),
        (TalentType.DEF_Bulletproof, "DEF_RangedBlock"),
        (TalentType.DEF_Shatterproof, "DEF_MeleeBlock"),
        (TalentType.DEF_Dodge, "DEF_Evasion"),
        (TalentType.SPD_YourSpeed, "SPD_RunSpeed"),
        (TalentType.SPD_BulletsSpeed, "SPD_BulletSpeed"),
        (TalentType.SPD_FireRate, "SPD_FireRate"),
    ];

    /// <summary>The highest level of a talent.</summary>
    public const int MaxTalentLevel = 9;

    /// <summary>Every level of every talent bought.</summary>
    public static int MaxUpgrades => TalentKeys.Length * MaxTalentLevel;

    public MagicTalentsData(MagicType magic, ChapterType dropChapter, int dropBossNumber, bool isOpen, bool isBought, int upgradeCount)
    {
        var name = magic.ToString();
        Magic = magic;
        MagicDropData = new MagicDropData(dropChapter, dropBossNumber);
        IsOpen = new ReactivePrefsBool(isOpen, name + "_IsOpen");
        IsBought = new ReactivePrefsBool(isBought, name + "_IsBought");
        UpgradeCount = new ReactivePrefsInt(upgradeCount, name + "_UpgradeCount", static count => count >= 0 && count <= MaxUpgrades);
        IsDirty = new ReactivePrefsBool(false, name + "_IsDirty");
        foreach (var (talent, key) in TalentKeys)
            TalentLevels.Add(talent, new ReactivePrefsInt(0, name + "_Talent_" + key, static level => level is >= 0 and <= MaxTalentLevel));
    }

    public MagicType Magic { get; }

    public MagicDropData MagicDropData { get; }

    public ReactivePrefsBool IsOpen { get; }

    /// <summary>Written only with its default; kept because it is part of the stored progress.</summary>
    public ReactivePrefsBool IsBought { get; }

    public ReactivePrefsInt UpgradeCount { get; }

    /// <summary>Opened since the player last looked at it in the talents tab.</summary>
    public ReactivePrefsBool IsDirty { get; }

    public Dictionary<TalentType, ReactivePrefsInt> TalentLevels { get; } = [];
}
