using Character.Player;
using Glimmora.Platform.Physics;

namespace AI.NPC;

/// <summary>An event character the hero meets: walking into it fires its event, once in its life.</summary>
public class EventNPCBase : NPCBase, ITriggerEnterHandler
{
    public bool IsUsed { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        if (IsUsed || other.Object.GetComponent<PlayerCharacter>() is null)
            return;
        OnTriggerEvent();
        IsUsed = true;
    }

    public virtual void OnTriggerEvent()
    {
    }
}
