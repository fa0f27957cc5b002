namespace Glimmora.Platform.Physics;

/// <summary>
/// Implemented by a component on a collider's object to hear trigger stay events of that collider.
/// Raised in every physics step of an overlap, its first included, after the enters.
/// </summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
