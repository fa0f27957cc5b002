/*
 * Supplies the goblin's and the guide's rows, whose factories make a new behaviour with its
 * tunables on each call. The goblin's effects are looked up inside its factory, so building the
 * table does not touch EffectTemplates.
 */
using System.Numerics;
using Abilities;
using AI.NPC;
using Glimmora.Content.Art;
using Glimmora.Content.Templates.Effects;
using static AI.Monsters.MonsterType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The two helpers of a run: the goblin who steals in and out with his coins, and the old wizard who guides the
/// first room.
/// </summary>
internal static class RunHelpers
{
    /// <summary>
    /// Look gives a red enemy pointer, so each row copies the look and replaces that pointer with
    /// its own colour. The guide's weapon name is written out and does not follow the "Monster"
    /// plus number pattern.
    /// </summary>
    public static IEnumerable<MonsterKind> Kinds =>
    [
        new(_9001_Goblin, Look("goblin", 1f) with { Pointer = Palette.Gold }, Melee, static () => new AI9001
        {
            fullDrop = 50, hitDropFactor = 0.5f, lifeTime = 12f, teleportationStep = 2f, teleportDuration = 0.3f,
            circlePointsCount = 8, circleRadius = 3f, delayIn = 0.3f, delayOut = 0.3f,
            inFX = EffectTemplates.Element("goblin_in", atChest: false),
            outFX = EffectTemplates.Element("goblin_out", atChest: false),
            emojiFX = new() { effect = EffectTemplates.Key("goblin_emoji"), position = new Vector3(0f, 1.6f, 0f) },
            coinsSmallFX = EffectTemplates.Element("coins_small"),
            coinsLargeFX = EffectTemplates.Element("coins_large"),
        }),
        new(_9002_TutorOldPlayer1, Look("guide", 1f) with { Pointer = Palette.Energy }, "GuideWeapon", static () => new AI9002
        {
            updateStep = 0.2f, findTargetDelay = 0.15f, startAbilities = [AbilityType.Multishot],
        }),
    ];
}
