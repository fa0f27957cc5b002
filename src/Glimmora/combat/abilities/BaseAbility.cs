using Character;

namespace Abilities;

/// <summary>
/// A permanent upgrade of a fighter for the rest of a run, with what the dialogs, the banner and the pause menu show
/// of it and how often each offer pool holds it. Its values are content; its kind decides what taking it does.
/// </summary>
public abstract class BaseAbility
{
    public AbilityType type;
    public int countInSelectDialog;
    public int countInGoodSelectDialog;
    public int countInAngelDialog;
    public int countInDevilDialog;
    public string name = string.Empty;
    public string description = string.Empty;

    /// <summary>The content name of its icon.</summary>
    public string? icon;

    /// <summary>The level-up and run-start choices offer it only to a fighter that holds an ability of each of these kinds.</summary>
    public List<AbilityType> requireAbilities = [];

    public AbilityType Type => type;

    public int CountInSelectDialog => countInSelectDialog;

    public int CountInGoodSelectDialog => countInGoodSelectDialog;

    public int CountInAngelDialog => countInAngelDialog;

    public int CountInDevilDialog => countInDevilDialog;

    public virtual string Name => name;

    public string Description => description;

    public string? Sprite => icon;

    public IReadOnlyList<AbilityType> RequireAbilities => requireAbilities;

    /// <summary>What taking the ability does to <paramref name="character"/>; the fighter's list of abilities is the manager's.</summary>
    public abstract void ApplyTo(CharacterBase character);
}
