namespace Glimmora.Platform.Physics;

/// <summary>
/// Implemented by a component on a collider's object to hear contact stay: raised in every physics step,
/// after the trigger stays, for each overlapping pair in which at least one collider is a trigger.
/// </summary>
public interface IContactStayHandler
{
    void OnContactStay(Collider other);
}
