using Character.Player;
using Glimmora.Platform.Physics;

namespace AI.NPC;

/// <summary>
/// An event character the hero meets: touching it fires its event, once in its life. A hero already standing
/// against it when it becomes touchable (its trigger comes on as it lands) fires it in the first step they
/// overlap, as one walking in does.
/// </summary>
public class EventNPCBase : NPCBase, ITriggerEnterHandler, ITriggerStayHandler
{
    public bool IsUsed { get; private set; }

    public void OnTriggerEnter(Collider other) => Touch(other);

    public void OnTriggerStay(Collider other) => Touch(other);

    public virtual void OnTriggerEvent()
    {
    }

    private void Touch(Collider other)
    {
        if (IsUsed || other.Object.GetComponent<PlayerCharacter>() is null)
            return;
        IsUsed = true;
        OnTriggerEvent();
    }
}
