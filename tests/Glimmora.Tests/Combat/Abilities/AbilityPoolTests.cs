/*
 * Checks how abilities are offered to the hero and what taking one does to the pools behind the
 * offers. Each test boots its own game. Most first call Counts, which sets the copies of every
 * ability per pool and rebuilds the pools, then a shuffle, which writes its result into the global
 * NPC data that the tests read back through Offers. Counts has to come before the shuffle, because
 * the shuffle draws from the pools as they stand.
 */
using Abilities;
using Character.Player;
using Data;
using Data.Global.NPC;
using Glimmora.Tests.Support;
using SaveLoad;
using Utility.Extensions;

namespace Glimmora.Tests.Combat.Abilities;

/// <summary>The offer pools of the booted game's abilities manager: weights, needs, refills, the dialogs' draws and the devil's price.</summary>
public sealed class AbilityPoolTests : IDisposable
{
    private readonly MainSceneHost game = new();

    /// <summary>
    /// The field initialiser boots the game before this body runs, so the seed is set last. With a
    /// fixed seed, draws from this generator repeat from run to run, which the ratio and the
    /// repeated rolls below rely on.
    /// </summary>
    public AbilityPoolTests() => ArrayExtensions.Rand = new Random(7);

    public void Dispose() => game.Dispose();

    private static AbilitiesManager Manager => AbilitiesManager.Required;

    private static PlayerCharacter Hero => PlayerController.I!.Hero!;

    private static NPCDataContainer Offers => GameDataContainer.Global.NPC;

    [Fact]
    public void Every_pool_of_the_content_holds_abilities_that_need_nothing_so_none_comes_up_empty()
    {
        var manager = Manager;
        foreach (var pool in new[] { manager.SelectDialogAbilityList, manager.GoodSelectDialogAbilityList, manager.AngelDialogAbilityList, manager.DevilDialogAbilities })
            Assert.Contains(pool, static ability => ability.RequireAbilities.Count == 0);
        Assert.All(manager.Abilities, static a => Assert.False(string.IsNullOrEmpty(a.Name) || string.IsNullOrEmpty(a.Description) || a.Sprite is null));
        // Sorted and compared as a sequence, the type numbers must be exactly 1 to 31, without a
        // gap or a duplicate. A new ability type fails here until the range is widened.
        Assert.Equal(Enumerable.Range(1, 31), manager.Abilities.Select(static a => (int)a.Type).Order());
    }

    [Fact]
    public void Copies_weigh_the_draws_and_the_three_level_up_offers_are_different_abilities()
    {
        Counts((AbilityType.Smart, 3, 0, 0, 0), (AbilityType.Headshot, 1, 0, 0, 0), (AbilityType.ExtraLife, 1, 0, 0, 0));

        var draws = Manager.GetRandom(4000, Manager.SelectDialogAbilityList, []);
        var smart = draws.Count(static a => a!.Type == AbilityType.Smart);
        var headshot = draws.Count(static a => a!.Type == AbilityType.Headshot);
        // Smart has 3 of the 5 copies and Headshot 1, so 4000 draws give about 2400 against 800, a
        // ratio of 3. The range leaves room for chance on both sides.
        Assert.InRange(smart / (float)headshot, 2.6f, 3.4f);

        for (var roll = 0; roll < 20; roll++)
        {
            Manager.ShuffleSelectDialogAbilities();
            List<BaseAbility>[] reels = [Offers.SelectDialogAbility0List, Offers.SelectDialogAbility1List, Offers.SelectDialogAbility2List];
            Assert.All(reels, static reel => Assert.Equal(4, reel.Count));
            // Only the last entry of each reel has to differ from the others; the three before it
            // may repeat. Counts left just three abilities in the pool, so each roll has to end on
            // all of them.
            Assert.Equal(3, reels.Select(static reel => reel[^1]).Distinct().Count());
        }
    }

    [Fact]
    public void An_ability_whose_need_the_hero_lacks_stays_out_of_the_choices_but_the_angel_may_offer_it()
    {
        // The boost outnumbers Smart five to one in the good pool, so its absence from that choice
        // can't be luck. The angel's pool holds nothing but the boost.
        Counts((AbilityType.MagicBulletsBoost, 5, 5, 5, 0), (AbilityType.Smart, 1, 1, 0, 0));

        Manager.ShuffleGoodSelectDialogAbilities();
        // Smart is the only ability whose needs are met, so it fills the first reel alone. No
        // different ability is left for the second reel, which stays empty.
        Assert.Equal([AbilityType.Smart], Offers.SelectDialogAbility0List.Select(static a => a.Type).Distinct());
        Assert.Empty(Offers.SelectDialogAbility1List);
        Manager.ShuffleAngelDialogAbilities();
        Assert.Equal(AbilityType.MagicBulletsBoost, Offers.AngelDialogAbility0.Value!.Type);

        // The circle is what the boost needs, so once the hero has it the boost turns up in the
        // draws.
        Manager.ApplyTo(AbilityType.MagicBulletsCirclePlusOne, Hero, false);
        Assert.Contains(Manager.GetRandom(50, []), static a => a!.Type == AbilityType.MagicBulletsBoost);
    }

    [Fact]
    public void Taking_the_last_level_up_copy_refills_the_pool_with_the_angel_counts_until_the_pools_are_reset()
    {
        // Smart is the only level-up copy, so taking it empties that pool. The angel counts then
        // decide the refill: no Smart and two Headshots.
        Counts((AbilityType.Smart, 1, 0, 0, 0), (AbilityType.Headshot, 0, 0, 2, 0));
        var smart = Manager.Get(AbilityType.Smart)!;

        Manager.OnSelectDialogAbility(smart);

        Assert.Equal([AbilityType.Headshot, AbilityType.Headshot], Manager.SelectDialogAbilityList.Select(static a => a.Type));
        Assert.Equal([smart], Hero.attributes.Abilities);
        // A reset goes back to the level-up counts, so the single Smart returns although the hero
        // already owns it.
        Manager.ResetPools();
        Assert.Equal([smart], Manager.SelectDialogAbilityList);
    }

    [Fact]
    public void The_angel_offers_the_heal_first_only_to_a_hurt_hero_and_never_twice()
    {
        // Two copies of the heal in a pool of four make a double offer likely if the second draw
        // did not leave out the first ability.
        Counts((AbilityType.HealMinor, 0, 0, 2, 0), (AbilityType.Smart, 0, 0, 1, 0), (AbilityType.Headshot, 0, 0, 1, 0));
        for (var roll = 0; roll < 20; roll++)
        {
            Manager.ShuffleAngelDialogAbilities();
            Assert.NotSame(Offers.AngelDialogAbility0.Value, Offers.AngelDialogAbility1.Value);
        }

        // Ten missing hit points are enough to put the heal in the first slot on every roll. The
        // second slot must not show it, though the pool holds another copy.
        Hero.attributes.curHp.Value -= 10;
        for (var roll = 0; roll < 20; roll++)
        {
            Manager.ShuffleAngelDialogAbilities();
            Assert.Equal(AbilityType.HealMinor, Offers.AngelDialogAbility0.Value!.Type);
            Assert.NotEqual(AbilityType.HealMinor, Offers.AngelDialogAbility1.Value!.Type);
        }
    }

    [Fact]
    public void A_pool_with_nothing_in_it_draws_none_instead_of_failing()
    {
        // The abilities not named get zeros as well, so this one row empties every pool.
        Counts((AbilityType.Smart, 0, 0, 0, 0));

        Manager.ShuffleDevilDialogAbilities();
        Manager.ShuffleMerchantDialogAbilities();
        Manager.ShuffleAngelDialogAbilities();
        Manager.ShuffleSelectDialogAbilities();

        Assert.Null(Offers.DevilDialogAbility0.Value);
        // Some offers don't depend on the pools: the merchant still shows the maximum boost in
        // slot 0 and the angel still shows the heal. Slot 3 of the merchant is filled from the
        // devil's pool, so it is empty here.
        Assert.Equal(AbilityType.HpBoost, Offers.MerchantDialogAbilities0.Value!.Type);
        Assert.Null(Offers.MerchantDialogAbilities3.Value);
        Assert.Equal(AbilityType.HealMinor, Offers.AngelDialogAbility1.Value!.Type);
        Assert.Empty(Offers.SelectDialogAbility2List);
        Assert.Null(Manager.GetRandom([]));
    }

    [Fact]
    public void The_devils_price_lasts_through_a_later_boost_of_the_maximum_and_the_merchant_sells_its_gift_for_gold_alone()
    {
        var hero = Hero;
        // Both devil copies are Smart, so the devil's offer and the merchant's slot 3 are certain.
        // One copy goes to each.
        Counts((AbilityType.Smart, 0, 0, 0, 2));
        Manager.ShuffleDevilDialogAbilities();

        Manager.OnDevilDialogAbility(Offers.DevilDialogAbility0.Value, reduceHp: true);
        Assert.Equal(480, hero.attributes.maxHp.Value);
        // The boost recalculates the maximum, from 480 to 600, and the price must still be counted
        // in it afterwards. The saved cost stays at 120.
        Manager.ApplyTo(AbilityType.HpBoost, hero, false);
        Assert.Equal(600, hero.attributes.maxHp.Value);
        Assert.Equal(120, SaveLoadManager.GetCurrentStateData().PlayerStateData.MaxHpCost);

        Manager.ShuffleMerchantDialogAbilities();
        // Slot 3 hands over the same kind of gift the devil sells, but the maximum stays at 600
        // because the merchant takes no hit points for it.
        Manager.OnMerchantDialogAbility(3);
        Assert.Equal(600, hero.attributes.maxHp.Value);
        Assert.Equal([AbilityType.Smart, AbilityType.HpBoost, AbilityType.Smart], hero.attributes.Abilities.Select(static a => a.Type));
        // Both devil copies are gone, so the devil's pool was refilled with the angel counts.
        Assert.Equal(Manager.Abilities.Sum(static a => a.CountInAngelDialog), Manager.DevilDialogAbilities.Count);
    }

    /// <summary>Sets every ability's pool counts to 0 but the given ones (select, good select, angel, devil) and rebuilds the pools.</summary>
    private static void Counts(params (AbilityType Type, int Select, int Good, int Angel, int Devil)[] counts)
    {
        foreach (var ability in Manager.Abilities)
        {
            // An ability that isn't listed gets the default tuple, whose counts are all 0. If a
            // type were listed twice, the first row would win.
            var (_, select, good, angel, devil) = counts.FirstOrDefault(c => c.Type == ability.Type);
            (ability.countInSelectDialog, ability.countInGoodSelectDialog, ability.countInAngelDialog, ability.countInDevilDialog) = (select, good, angel, devil);
        }
        // Changing the counts alone doesn't touch the lists already built; Init makes them again
        // from the new numbers.
        Manager.Init();
    }
}
