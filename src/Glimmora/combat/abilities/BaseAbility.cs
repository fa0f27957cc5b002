namespace Abilities;

/// <summary>An ability a character can hold, with what the dialogs, the banner and the pause menu show of it.</summary>
public class BaseAbility
{
    public AbilityType type;
    public string name = string.Empty;
    public string description = string.Empty;

    /// <summary>The content name of its icon.</summary>
    public string? icon;

    public virtual string Name => name;

    public string Description => description;

    public string? Sprite => icon;
}
