using Character.Player;
using Data;
using Nubrick.Helpers.Singleton;

namespace Character.Attributes;

/// <summary>
/// Applies the run's stat modifiers: the talents of the default school to the hero at a run's start, each room's
/// experience bonus to the hero, and the room's scaling to every monster spawned. The modifiers are the run plan's
/// own objects, shared by every monster of a room, so they can be taken off again by identity.
/// </summary>
public sealed class AttributesController : NSSingleton<AttributesController>
{
    /// <summary>The fixed cut of every monster's attack and contact damage, on top of the room's amounts.</summary>
    public const float MonsterDamageCut = -0.2f;

    public void ApplyStartAttributes()
    {
        var talents = GameDataContainer.Global.MagicTalents;
        talents.ApplyFor(talents.DefaultMagicSchool.Value, Hero);
    }

    /// <summary>
    /// Swaps the hero's room experience bonus for the current room's. Only the rooms' own modifiers are taken off,
    /// so a bonus an ability added lasts for the rest of the run.
    /// </summary>
    public void ApplyEachMapAttributes()
    {
        var plan = GameDataContainer.Chapter.CurrentChapterData!;
        var expFactor = Hero.attributes.expFactor;
        foreach (var map in plan.Maps)
            if (Holds(expFactor.FinalModifiers, map.ExpGetAttributeModifier))
                expFactor.RemoveModifier(map.ExpGetAttributeModifier);
        expFactor.AddModifier(plan.CurrentMapData.ExpGetAttributeModifier);
    }

    /// <summary>The room's scaling of a spawned monster; one spawned outside a run (a test floor, a developer room) keeps its own stats.</summary>
    public void ApplyForMonster(CharacterBase monster)
    {
        if (GameDataContainer.Chapter.CurrentChapterData is not { } plan)
            return;
        var map = plan.CurrentMapData;
        var a = monster.attributes;
        a.maxHp.AddModifier(map.HPMaxAttributeModifier);
        a.baseAttackDamage.AddModifier(map.AttackAttributeModifier);
        a.baseBodyDamage.AddModifier(map.BodyHitAttributeModifier);
        a.baseAttackDamage.AddModifier(new AttributeFinalModifier(AttributeModifierType.Factor, MonsterDamageCut));
        a.baseBodyDamage.AddModifier(new AttributeFinalModifier(AttributeModifierType.Factor, MonsterDamageCut));
    }

    private static CharacterBase Hero => PlayerController.Required.character!;

    private static bool Holds(IReadOnlyList<AttributeFinalModifier> modifiers, AttributeFinalModifier modifier)
    {
        foreach (var held in modifiers)
            if (ReferenceEquals(held, modifier))
                return true;
        return false;
    }
}
