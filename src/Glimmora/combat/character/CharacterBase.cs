using Character.Attributes;
using Glimmora.Platform.Objects;

namespace Character;

/// <summary>A fighter: hero, summon, monster or boss.</summary>
public class CharacterBase : Behaviour
{
    public AttributesContainer attributes = new();
}
