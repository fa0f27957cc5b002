using Character.Player;
using Data;
using Game;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;

namespace Map;

/// <summary>
/// The way out behind the door: the hero walking in sends the run to the next room, unless a room is being
/// built. The door's blocker, not this trigger, keeps the hero out while the door is shut.
/// </summary>
public sealed class ExitTrigger : Behaviour, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (GameDataContainer.Stage.NextLevelIsLoading.Value)
            return;
        if (other.Object.GetComponent<PlayerCharacter>() is { } hero && PlayerController.I is { } player && ReferenceEquals(player.character, hero))
            ChapterManager.Required.NextMap();
    }
}
