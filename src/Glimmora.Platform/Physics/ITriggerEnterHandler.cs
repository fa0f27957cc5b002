namespace Glimmora.Platform.Physics;

/// <summary>
/// Implemented by a component on a collider's object to hear trigger enter events of that collider.
/// Raised in the first physics step in which a trigger pair overlaps.
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
