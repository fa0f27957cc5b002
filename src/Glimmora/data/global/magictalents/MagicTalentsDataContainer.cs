using Character;
using Character.Attributes;
using Data.Global.Chapter;
using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Glimmora.Platform.Logging;
using Nubrick.Data;
using SchoolMagic;

namespace Data.Global.MagicTalents;

/// <summary>
/// The three magic schools with their talents: the stored state per school, the chosen default school, the
/// value of one talent level, the upgrade prices and order, and the hero modifiers the talents give.
/// </summary>
public sealed class MagicTalentsDataContainer : DataContainerBase
{
    public MagicTalentsDataContainer()
    {
        DefaultMagicSchool = new ReactivePrefsEnum<MagicType>(MagicType.Fire, "DefaultMagicSchool", static school => school is >= MagicType.Fire and <= MagicType.Earth);
        Datas.Add(MagicType.Fire, new MagicTalentsData(MagicType.Fire, ChapterType.None, 0, true, true, 0));
        Datas.Add(MagicType.Earth, new MagicTalentsData(MagicType.Earth, ChapterType.Chapter2, 4, false, false, 0));
        Datas.Add(MagicType.Water, new MagicTalentsData(MagicType.Water, ChapterType.Chapter1, 3, false, false, 0));
    }

    public ReactivePrefsEnum<MagicType> DefaultMagicSchool { get; }

    public IReadOnlyDictionary<TalentType, float> Meta { get; } = new Dictionary<TalentType, float>
    {
        [TalentType.ATK_ToMonsters] = 0.1f,
        [TalentType.ATK_ToBosses] = 0.1f,
        [TalentType.ATK_CritPower] = 0.1f,
        [TalentType.DEF_Bulletproof] = 10f,
        [TalentType.DEF_Shatterproof] = 10f,
        [TalentType.DEF_Dodge] = 0.05f,
        [TalentType.SPD_YourSpeed] = 0.05f,
        [TalentType.SPD_BulletsSpeed] = 0.05f,
        [TalentType.SPD_FireRate] = 0.05f,
    };

    /// <summary>The schools in the order Fire, Earth, Water.</summary>
    public Dictionary<MagicType, MagicTalentsData> Datas { get; } = [];

    /// <summary>Entry k is the price of a school's upgrade number k + 1.</summary>
    public IReadOnlyList<int> Price { get; } =
    [
        300, 400, 600, 800, 1000, 1200, 1400, 1600, 1800, 2000, 2500, 3000, 3500, 4000, 4500, 5000, 5500, 6000, 6500,
        7000, 7500, 8000, 8500, 9000, 9500, 10000, 11000, 12000, 13000, 14000, 15000, 16000, 17000, 18000, 19000,
        20000, 22000, 24000, 26000, 28000, 30000, 32000, 34000, 36000, 38000, 45000, 50000, 55000, 60000, 65000,
        70000, 75000, 80000, 90000, 100000, 110000, 120000, 130000, 140000, 150000, 160000, 180000, 200000, 220000,
        240000, 260000, 280000, 300000, 350000, 400000, 450000, 500000, 600000, 700000, 800000, 900000, 1000000,
        1200000, 1400000, 1600000, 1800000,
    ];

    /// <summary>Entry k is the talent raised by a school's upgrade number k + 1; each talent occurs nine times.</summary>
    public IReadOnlyList<TalentType> TalentsQueue { get; } = Array.ConvertAll(
        [
            1003, 3002, 1001, 2001, 2003, 3003, 1002, 1001, 2002, 2002, 3003, 2002, 3001, 1002, 1002, 1003, 3001, 3002,
            1001, 3001, 2001, 2001, 1001, 2002, 1003, 2003, 3003, 3002, 1003, 2003, 1001, 1002, 3003, 3002, 2001, 2002,
            3003, 1002, 2003, 3001, 2001, 3001, 2001, 1003, 1001, 1003, 1003, 1002, 2002, 2003, 3002, 3002, 3003, 2001,
            3002, 3001, 1001, 1003, 2001, 2002, 1002, 3001, 3003, 2002, 3001, 2003, 2003, 3003, 3002, 1001, 1002, 1001,
            2002, 1002, 2003, 1003, 3001, 2001, 2003, 3003, 3002,
        ],
        static id => (TalentType)id);

    /// <summary>The value of <paramref name="level"/> levels of a talent; an unknown talent is logged and gives 0.</summary>
    public float Value(MagicType magic, TalentType talent, int level)
    {
        if (Meta.TryGetValue(talent, out var perLevel))
            return perLevel * level;
        Log.Info(string.Format("{0}  {1}  {2}", magic, talent, level));
        return 0f;
    }

    public float Value(MagicType magic, TalentType talent) => Value(magic, talent, Level(magic, talent));

    public float Value(TalentType talent) => Value(DefaultMagicSchool.Value, talent);

    public int Level(MagicType magic, TalentType talent) => Datas[magic].TalentLevels[talent].Value;

    /// <summary>Adds the school's nine talent modifiers to the character's attributes.</summary>
    public void ApplyFor(MagicType magic, CharacterBase character)
    {
        var a = character.attributes;
        a.baseCharacterDamageFactor.AddModifier(Factor(magic, TalentType.ATK_ToMonsters));
        a.baseBossDamageFactor.AddModifier(Factor(magic, TalentType.ATK_ToBosses));
        a.baseCriticalDamageFactor.AddModifier(Factor(magic, TalentType.ATK_CritPower));
        a.baseMovementSpeed.AddModifier(Factor(magic, TalentType.SPD_YourSpeed));
        a.baseBulletSpeedFactor.AddModifier(Factor(magic, TalentType.SPD_BulletsSpeed));
        a.baseAttackSpeed.AddModifier(Factor(magic, TalentType.SPD_FireRate));
        a.baseBulletDamageBlock.AddModifier(Real(magic, TalentType.DEF_Bulletproof));
        a.baseCollisionDamageBlock.AddModifier(Real(magic, TalentType.DEF_Shatterproof));
        // The hero's evasion starts at 0, where a factor would never show: each level adds its chance outright.
        a.baseEvasionChance.AddModifier(Real(magic, TalentType.DEF_Dodge));
    }

    public override void Load()
    {
    }

    public override Task LoadAsync() => Task.CompletedTask;

    private AttributeBaseModifier Factor(MagicType magic, TalentType talent) =>
        new(AttributeModifierType.Factor, Value(magic, talent));

    private AttributeBaseModifier Real(MagicType magic, TalentType talent) =>
        new(AttributeModifierType.Real, Value(magic, talent));
}
