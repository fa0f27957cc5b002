using Character;
using FX;
using Glimmora.Platform.Objects;

namespace Abilities;

/// <summary>The short effect an ability plays on the fighter that takes it.</summary>
internal static class AbilityEffects
{
    public static void Play(CharacterBase character, FXElement? fx, Space space)
    {
        if (fx is not null)
            FXManager.I?.Play(fx, character.Transform, space);
    }
}
