using Character.Player;
using Data;
using Nubrick.Helpers.Singleton;

namespace Character.Attributes;

/// <summary>Applies the run's stat modifiers: the talents at a run's start, the room's modifiers to the hero and to every monster.</summary>
public sealed class AttributesController : NSSingleton<AttributesController>
{
    public void ApplyStartAttributes()
    {
        if (PlayerController.I?.character is { } hero)
            GameDataContainer.Global.MagicTalents.ApplyFor(GameDataContainer.Global.MagicTalents.DefaultMagicSchool.Value, hero);
    }

    public void ApplyEachMapAttributes()
    {
        if (PlayerController.I?.character is not { } hero || GameDataContainer.Chapter.CurrentChapterData is not { } plan)
            return;
        hero.attributes.expFactor.RemoveAllModifiers();
        hero.attributes.expFactor.AddModifier(plan.CurrentMapData.ExpGetAttributeModifier);
    }

    public void ApplyForMonster(CharacterBase monster)
    {
        if (GameDataContainer.Chapter.CurrentChapterData is not { } plan)
            return;
        monster.attributes.maxHp.AddModifier(plan.CurrentMapData.HPMaxAttributeModifier);
    }
}
