using Character;
using Character.Player;
using Data;
using Data.Global.NPC;
using Utility.Extensions;
using Nubrick.Helpers.Singleton;
using UI.Common;

namespace Abilities;

/// <summary>
/// Owns the one object of each ability, gives abilities to fighters and draws the offers of the run's dialogs from
/// four pools (level-up, run start, angel, devil). A pool holds each ability as many times as its count for that
/// pool says, so the counts weigh the draws; a pick takes one copy out, and an emptied pool is refilled at once with
/// the angel counts. Offers go to the event-character data, where the dialogs read them; the end of every run
/// refills all four pools with their own counts.
/// </summary>
public sealed class AbilitiesManager : SingleScript<AbilitiesManager>
{
    /// <summary>Share of the hero's base hit points the devil's gift costs off its maximum, for the rest of the run.</summary>
    public const float DevilHpCost = 0.2f;

    /// <summary>The ability <see cref="ApplyToPlayer"/> gives, for trying one out from the editor.</summary>
    public AbilityType abilityTest = AbilityType.MagicBulletsCirclePlusOne;

    public MultishotAbility multishotAbility = new();
    public RicochetAbility ricochetAbility = new();
    public FrontArrowPlusOneAbility frontArrowPlusOneAbility = new();
    public PiercingShotAbility piercingShotAbility = new();
    public BouncyWallAbility bouncyWallAbility = new();
    public DiagonalArrowsPlusOneAbility diagonalArrowsPlusOneAbility = new();
    public SideArrowsPlusOneAbility sideArrowsPlusOneAbility = new();
    public BackArrowsPlusOneAbility backArrowsPlusOneAbility = new();
    public FragMineAbility fragMineAbility = new();
    public PoisonMineAbility poisonMineAbility = new();
    public FreezingMineAbility freezingMineAbility = new();
    public FireMineAbility fireMineAbility = new();
    public MagicBulletsCirclePlusOneAbility magicBulletsCirclePlusOneAbility = new();
    public MagicBulletsBoostAbility magicBulletsBoostAbility = new();
    public MagicBulletsRadiusBoostAbility magicBulletsRadiusBoostAbility = new();
    public DeathBombAbility deathBombAbility = new();
    public AttackBoostMajorAbility attackBoostMajorAbility = new();
    public AttackBoostMinorAbility attackBoostMinorAbility = new();
    public AttackSpeedBoostMajorAbility attackSpeedBoostMajorAbility = new();
    public AttackSpeedBoostMinorAbility attackSpeedBoostMinorAbility = new();
    public HpBoostAbility hpBoostAbility = new();
    public StrongHeartAbility strongHeartAbility = new();
    public HealMinorAbility healMinorAbility = new();
    public BloodthirstAbility bloodthirstAbility = new();
    public CritMasterMajorAbility critMasterMajorAbility = new();
    public CritMasterMinorAbility critMasterMinorAbility = new();
    public HeadshotAbility headshotAbility = new();
    public SmartAbility smartAbility = new();
    public ExtraLifeAbility extraLifeAbility = new();
    public WallWalkAbility wallWalkAbility = new();
    public WaterWalkAbility waterWalkAbility = new();

    /// <summary>Every ability in the fixed order the pools are filled in.</summary>
    public List<BaseAbility> Abilities { get; private set; } = [];

    public List<BaseAbility> SelectDialogAbilityList { get; private set; } = [];

    public List<BaseAbility> GoodSelectDialogAbilityList { get; private set; } = [];

    public List<BaseAbility> AngelDialogAbilityList { get; private set; } = [];

    public List<BaseAbility> DevilDialogAbilities { get; private set; } = [];

    private static NPCDataContainer Offers => GameDataContainer.Global.NPC;

    private static PlayerCharacter? Hero => PlayerController.I?.Hero;

    public void Init()
    {
        (SelectDialogAbilityList, GoodSelectDialogAbilityList, AngelDialogAbilityList, DevilDialogAbilities) = ([], [], [], []);
        Abilities =
        [
            multishotAbility,
            extraLifeAbility,
            frontArrowPlusOneAbility,
            ricochetAbility,
            piercingShotAbility,
            diagonalArrowsPlusOneAbility,
            critMasterMajorAbility,
            bouncyWallAbility,
            attackBoostMajorAbility,
            attackSpeedBoostMajorAbility,
            headshotAbility,
            backArrowsPlusOneAbility,
            hpBoostAbility,
            bloodthirstAbility,
            sideArrowsPlusOneAbility,
            strongHeartAbility,
            deathBombAbility,
            smartAbility,
            wallWalkAbility,
            waterWalkAbility,
            attackBoostMinorAbility,
            attackSpeedBoostMinorAbility,
            critMasterMinorAbility,
            healMinorAbility,
            fireMineAbility,
            fragMineAbility,
            freezingMineAbility,
            poisonMineAbility,
            magicBulletsCirclePlusOneAbility,
            magicBulletsBoostAbility,
            magicBulletsRadiusBoostAbility,
        ];
        ResetPools();
    }

    public void ResetPools()
    {
        ResetAngelPool();
        ResetSelectPool();
        ResetGoodSelectPool();
        ResetDevilPool();
    }

    public void ResetAngelPool() => Refill(AngelDialogAbilityList, static a => a.CountInAngelDialog);

    public void ResetSelectPool() => Refill(SelectDialogAbilityList, static a => a.CountInSelectDialog);

    public void ResetGoodSelectPool() => Refill(GoodSelectDialogAbilityList, static a => a.CountInGoodSelectDialog);

    public void ResetDevilPool() => Refill(DevilDialogAbilities, static a => a.CountInDevilDialog);

    /// <summary>Appends every ability as many times as its angel count, keeping what <paramref name="pool"/> holds.</summary>
    public void AddAngelAbilities(List<BaseAbility> pool) => Append(pool, static a => a.CountInAngelDialog);

    /// <summary>The ability object of <paramref name="type"/>; none for a kind without one.</summary>
    public BaseAbility? Get(AbilityType type) => type switch
    {
        AbilityType.Multishot => multishotAbility,
        AbilityType.Ricochet => ricochetAbility,
        AbilityType.FrontArrowPlusOne => frontArrowPlusOneAbility,
        AbilityType.PiercingShot => piercingShotAbility,
        AbilityType.BouncyWall => bouncyWallAbility,
        AbilityType.DiagonalArrowsPlusOne => diagonalArrowsPlusOneAbility,
        AbilityType.SideArrowsPlusOne => sideArrowsPlusOneAbility,
        AbilityType.BackArrowsPlusOne => backArrowsPlusOneAbility,
        AbilityType.FragMine => fragMineAbility,
        AbilityType.PoisonMine => poisonMineAbility,
        AbilityType.FreezingMine => freezingMineAbility,
        AbilityType.FireMine => fireMineAbility,
        AbilityType.MagicBulletsCirclePlusOne => magicBulletsCirclePlusOneAbility,
        AbilityType.MagicBulletsBoost => magicBulletsBoostAbility,
        AbilityType.MagicBulletsRadiusBoost => magicBulletsRadiusBoostAbility,
        AbilityType.DeathBomb => deathBombAbility,
        AbilityType.AttackBoostMajor => attackBoostMajorAbility,
        AbilityType.AttackBoostMinor => attackBoostMinorAbility,
        AbilityType.AttackSpeedBoostMajor => attackSpeedBoostMajorAbility,
        AbilityType.AttackSpeedBoostMinor => attackSpeedBoostMinorAbility,
        AbilityType.HpBoost => hpBoostAbility,
        AbilityType.StrongHeart => strongHeartAbility,
        AbilityType.HealMinor => healMinorAbility,
        AbilityType.Bloodthirst => bloodthirstAbility,
        AbilityType.CritMasterMajor => critMasterMajorAbility,
        AbilityType.CritMasterMinor => critMasterMinorAbility,
        AbilityType.Headshot => headshotAbility,
        AbilityType.Smart => smartAbility,
        AbilityType.ExtraLife => extraLifeAbility,
        AbilityType.WallWalk => wallWalkAbility,
        AbilityType.WaterWalk => waterWalkAbility,
        _ => null,
    };

    /// <summary>Gives the ability: it joins the fighter's list, takes effect and, when asked, is queued for the in-run banner. None, or no fighter, does nothing.</summary>
    public void ApplyTo(BaseAbility? ability, CharacterBase? character, bool isShowMessage)
    {
        if (ability is null || character is not { Exists: true })
            return;
        character.attributes.Abilities.Add(ability);
        ability.ApplyTo(character);
        if (isShowMessage)
            DynamicUI.Battle.AddQueue(ability);
    }

    public void ApplyTo(AbilityType type, CharacterBase? character, bool isShowMessage) => ApplyTo(Get(type), character, isShowMessage);

    /// <summary>Gives the test ability to the hero, with its banner.</summary>
    public void ApplyToPlayer() => ApplyTo(Get(abilityTest), Hero, isShowMessage: true);

    /// <summary>
    /// <paramref name="count"/> independent draws from <paramref name="listAbilities"/>, each uniform over its entries
    /// (copies weigh) that the hero may be offered (it holds every kind they require) and that are not among
    /// <paramref name="excludedItems"/>; a draw with nothing left gives none.
    /// </summary>
    public BaseAbility?[] GetRandom(int count, List<BaseAbility> listAbilities, BaseAbility?[] excludedItems)
    {
        var owned = Hero?.attributes.Abilities ?? [];
        var candidates = listAbilities.FindAll(ability => !excludedItems.Contains(ability) && IsEligible(ability, owned));
        var draws = new BaseAbility?[count];
        for (var i = 0; i < count; i++)
            draws[i] = Draw(candidates);
        return draws;
    }

    /// <summary>One draw from the level-up pool (the lucky wheel's ability segments).</summary>
    public BaseAbility? GetRandom(BaseAbility?[] excludedItems) => GetRandom(1, SelectDialogAbilityList, excludedItems)[0];

    public BaseAbility?[] GetRandom(int count, BaseAbility?[] excludedItems) => GetRandom(count, SelectDialogAbilityList, excludedItems);

    /// <summary>The level-up choice's three reels, each of four draws whose last is offered; no two reels offer the same ability.</summary>
    public void ShuffleSelectDialogAbilities() => ShuffleReels(SelectDialogAbilityList);

    /// <summary>The run-start choice's three reels, from the run-start pool.</summary>
    public void ShuffleGoodSelectDialogAbilities() => ShuffleReels(GoodSelectDialogAbilityList);

    /// <summary>The angel's two offers: the heal first when the hero is hurt, and two different abilities of the angel pool.</summary>
    public void ShuffleAngelDialogAbilities()
    {
        var first = IsHeroHurt ? healMinorAbility : Draw(AngelDialogAbilityList);
        var second = Draw(AngelDialogAbilityList.FindAll(ability => !ReferenceEquals(ability, first)));
        Offers.AngelDialogAbility0.Value = first ?? healMinorAbility;
        Offers.AngelDialogAbility1.Value = second ?? healMinorAbility;
    }

    public void ShuffleDevilDialogAbilities() => Offers.DevilDialogAbility0.Value = Draw(DevilDialogAbilities);

    /// <summary>The merchant's four lots: the heal (or, unhurt, the hit point boost), then one of the angel, level-up and devil pools each.</summary>
    public void ShuffleMerchantDialogAbilities()
    {
        var offers = Offers;
        offers.MerchantDialogAbilities0.Value = IsHeroHurt ? healMinorAbility : hpBoostAbility;
        offers.MerchantDialogAbilities1.Value = Draw(AngelDialogAbilityList);
        offers.MerchantDialogAbilities2.Value = Draw(SelectDialogAbilityList);
        offers.MerchantDialogAbilities3.Value = Draw(DevilDialogAbilities);
    }

    /// <summary>A pick of the level-up or run-start choice or of the wheel: given with its banner, one level-up copy taken.</summary>
    public void OnSelectDialogAbility(BaseAbility? ability) => Take(ability, SelectDialogAbilityList);

    /// <summary>A gift of the angel or the between-room reward: given with its banner, one angel copy taken.</summary>
    public void OnAngelDialogAbility(BaseAbility? ability) => Take(ability, AngelDialogAbilityList);

    /// <summary>
    /// The devil's gift: given with its banner and one devil copy taken; its price, when asked, is a fifth of the
    /// hero's base hit points off its maximum for the rest of the run.
    /// </summary>
    public void OnDevilDialogAbility(BaseAbility? ability, bool reduceHp)
    {
        ApplyTo(ability, Hero, isShowMessage: true);
        Remove(DevilDialogAbilities, ability);
        if (reduceHp && Hero is { } hero)
            hero.AddMaxHpCost((int)(hero.attributes.baseHp.Value * DevilHpCost));
        RefillWhenEmpty(DevilDialogAbilities);
    }

    /// <summary>A merchant's lot 0 to 3 bought: the heal lot outside any pool, the others as a pick of their pool (the devil's lot without its price).</summary>
    public void OnMerchantDialogAbility(int id)
    {
        var offers = Offers;
        switch (id)
        {
            case 0:
                ApplyTo(offers.MerchantDialogAbilities0.Value, Hero, isShowMessage: true);
                break;
            case 1:
                OnAngelDialogAbility(offers.MerchantDialogAbilities1.Value);
                break;
            case 2:
                OnSelectDialogAbility(offers.MerchantDialogAbilities2.Value);
                break;
            case 3:
                OnDevilDialogAbility(offers.MerchantDialogAbilities3.Value, reduceHp: false);
                break;
        }
    }

    private static bool IsHeroHurt => Hero is { } hero && hero.attributes.curHp.Value < hero.attributes.maxHp.Value;

    private static bool IsEligible(BaseAbility ability, List<BaseAbility> owned)
    {
        foreach (var required in ability.RequireAbilities)
            if (!owned.Exists(held => held.Type == required))
                return false;
        return true;
    }

    // From the framework's shared generator; an empty pool gives none.
    private static BaseAbility? Draw(List<BaseAbility> pool) => pool.Count > 0 ? pool.RandomElement() : null;

    private static void Remove(List<BaseAbility> pool, BaseAbility? ability)
    {
        if (ability is not null)
            pool.Remove(ability);
    }

    private void ShuffleReels(List<BaseAbility> pool)
    {
        var reel0 = GetRandom(4, pool, []);
        var reel1 = GetRandom(4, pool, [reel0[^1]]);
        var reel2 = GetRandom(4, pool, [reel0[^1], reel1[^1]]);
        var offers = Offers;
        Fill(offers.SelectDialogAbility0List, reel0);
        Fill(offers.SelectDialogAbility1List, reel1);
        Fill(offers.SelectDialogAbility2List, reel2);
    }

    // A reel with nothing to offer is left empty: its draws are all none or none at all.
    private static void Fill(List<BaseAbility> reel, BaseAbility?[] draws)
    {
        reel.Clear();
        foreach (var ability in draws)
            if (ability is not null)
                reel.Add(ability);
    }

    private void Take(BaseAbility? ability, List<BaseAbility> pool)
    {
        ApplyTo(ability, Hero, isShowMessage: true);
        Remove(pool, ability);
        RefillWhenEmpty(pool);
    }

    private void RefillWhenEmpty(List<BaseAbility> pool)
    {
        if (pool.Count == 0)
            AddAngelAbilities(pool);
    }

    private void Refill(List<BaseAbility> pool, Func<BaseAbility, int> count)
    {
        pool.Clear();
        Append(pool, count);
    }

    private void Append(List<BaseAbility> pool, Func<BaseAbility, int> count)
    {
        foreach (var ability in Abilities)
            for (var i = 0; i < count(ability); i++)
                pool.Add(ability);
    }
}
