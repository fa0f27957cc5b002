using Character;
using Nubrick.Helpers.Singleton;
using UI.Common;

namespace Abilities;

/// <summary>
/// Gives abilities to characters: the ability object of each kind (its name, description and icon, set by the
/// content) joins the character's list, and a gain meant to be seen is queued for the in-run banner. The ability
/// effects and the dialogs' offer pools are still to come.
/// </summary>
public sealed class AbilitiesManager : SingleScript<AbilitiesManager>
{
    public BaseAbility[] abilities = [];

    public void Init()
    {
    }

    /// <summary>The ability object of <paramref name="type"/>; none for a kind without one.</summary>
    public BaseAbility? Get(AbilityType type) => Array.Find(abilities, ability => ability.type == type);

    public void ApplyTo(AbilityType type, CharacterBase character, bool isShowMessage)
    {
        var ability = Get(type) ?? new BaseAbility { type = type };
        character.attributes.Abilities.Add(ability);
        if (isShowMessage)
            DynamicUI.Battle.AddQueue(ability);
    }

    public void ResetPools()
    {
    }
}
