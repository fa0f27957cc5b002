using System.Globalization;
using Character;
using Character.Attributes;
using Character.Player;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Random;
using UI.Common;

namespace Abilities;

/// <summary>
/// What Strong Heart, Bloodthirst and Headshot do in a fight. Every heal (a heart, the heal ability) is
/// multiplied by the hero's heal factor, which starts at 1 and gains 0.2 a Strong Heart; each monster killed gives the hero its bloodthirst factor times
/// <see cref="BloodthirstHealShare"/> of its maximum hit points; each hit of the hero's side on a monster that is
/// not a boss fells it at once with the hero's headshot chance.
/// </summary>
public static class HeroStatRules
{
    /// <summary>The share of the maximum a kill gives back per point of bloodthirst: one pick (0.15) gives 1.5 %.</summary>
    public const float BloodthirstHealShare = 0.1f;

    /// <summary>A heal as the hero's heal factor makes it (never below nothing).</summary>
    public static float Boosted(AttributesContainer attributes, float heal) => heal * MathF.Max(0f, attributes.healFactor.Value);

    /// <summary>The hero's life back for a monster killed; nothing without bloodthirst, at full health or for one of its own side.</summary>
    public static void OnKilled(CharacterBase killed)
    {
        if (killed.attributes.team.Value == AttributesContainer.HeroTeam || PlayerController.I?.character is not { IsAlive: true } hero)
            return;
        var a = hero.attributes;
        var before = a.curHp.Value;
        var heal = a.bloodthirstFactor.Value * BloodthirstHealShare * a.maxHp.Value;
        if (heal <= 0f || before >= a.maxHp.Value)
            return;
        a.curHp.Value += Math.Max(1, MathUtil.RoundToInt(heal));
        var gained = a.curHp.Value - before;
        DynamicUI.Battle.DynamicText?.SpawnAnim1(hero.Transform, "+" + gained.ToString(CultureInfo.InvariantCulture), DynamicTextStyle.HealStyle);
    }

    /// <summary>Whether a hit of the hero's side on <paramref name="target"/> fells it outright (bosses never).</summary>
    public static bool IsHeadshot(int shooterTeam, MonsterCharacter target)
    {
        if (shooterTeam != AttributesContainer.HeroTeam || target.IsBoss || PlayerController.I?.character is not { } hero)
            return false;
        var chance = hero.attributes.headshotChance.Value;
        // No draw without the ability, so every other chance of the fight comes out as before.
        return chance > 0f && GlobalRandom.Value < chance;
    }
}
