using Character;
using Nubrick.Helpers.Singleton;

namespace Abilities;

/// <summary>Gives abilities to characters. The ability effects and the dialogs' offer pools are still to come.</summary>
public sealed class AbilitiesManager : SingleScript<AbilitiesManager>
{
    public void Init()
    {
    }

    public void ApplyTo(AbilityType type, CharacterBase character, bool isShowMessage) =>
        character.attributes.Abilities.Add(new BaseAbility { type = type });

    public void ResetPools()
    {
    }
}
