using Glimmora.Platform.Objects;

namespace Utility;

/// <summary>What the camera rig needs of the hero: its character's transform (none when it has no character) and whether it is being steered.</summary>
public interface IFollowedHero
{
    Transform? Character { get; }

    bool IsMoving { get; }
}
