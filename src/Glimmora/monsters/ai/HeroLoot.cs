using System.Numerics;
using Character.Player;
using Data;
using Glimmora.Platform.Mathematics;
using UI.Common;
using Utility.ItemCollector;

namespace AI.Monsters;

/// <summary>
/// What the floor loot of monsters and the bonus chest gives the hero when it is collected: coins of the run's
/// gold, and hearts that heal a fifth of the hero's maximum hit points (more with Strong Heart).
/// </summary>
public static class HeroLoot
{
    public const float HeartHealShare = 0.2f;

    /// <summary>Drops <paramref name="count"/> coins at <paramref name="at"/>, each worth <paramref name="gold"/> of the run's gold.</summary>
    public static void DropCoins(Vector3 at, int count, int gold)
    {
        var collector = CollectorMain.Required;
        for (var i = 0; i < count; i++)
            collector.DropItem(CollectorItemType.Gold, at, () => GameDataContainer.Stage.Soft.Value += gold);
    }

    public static void DropHeart(Vector3 at) => CollectorMain.Required.DropItem(CollectorItemType.Heart, at, Heal);

    /// <summary>The heart's heal, rising over the hero as the whole hit points it gives; the hit points keep it within the maximum.</summary>
    public static void Heal()
    {
        if (PlayerController.I?.character is not { } hero)
            return;
        // Boosted by the heal factor the share is seldom whole: the text shows what the hit points get, not "+152.88".
        var heal = MathUtil.RoundToInt(Abilities.HeroStatRules.Boosted(hero.attributes, hero.attributes.maxHp.Value * HeartHealShare));
        hero.attributes.curHp.Value += heal;
        DynamicUI.Battle.DynamicText?.SpawnAnim1(hero.Transform, "+" + heal, DynamicTextStyle.HealStyle);
    }
}
