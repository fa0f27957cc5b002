using Character;

namespace Abilities;

/// <summary>A test ability with a name of its own whose effect is whatever <see cref="Action"/> does; it is never offered.</summary>
public sealed class CustomAbility : BaseAbility
{
    public string customName = string.Empty;

    public Action<CharacterBase> Action { get; set; } = static _ => { };

    public override string Name => customName;

    public override void ApplyTo(CharacterBase character) => Action(character);
}
