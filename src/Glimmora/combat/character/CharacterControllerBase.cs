using Glimmora.Platform.Objects;

namespace Character;

/// <summary>The component that drives a fighter: the hero's controller and every behaviour.</summary>
public abstract class CharacterControllerBase : Behaviour
{
    public CharacterBase? character;

    public bool HasCharacter => character is Component { IsAlive: true };

    /// <summary>Hides the fighter and takes it out of the fight until <see cref="EnableCharacter"/>.</summary>
    public void DisableCharacter()
    {
        if (HasCharacter)
            character!.SetShown(false);
    }

    public void EnableCharacter()
    {
        if (HasCharacter)
            character!.SetShown(true);
    }

    public virtual void Init()
    {
    }
}
