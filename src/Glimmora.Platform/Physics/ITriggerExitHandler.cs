namespace Glimmora.Platform.Physics;

/// <summary>
/// Implemented by a component on a collider's object to hear trigger exit events of that collider.
/// Raised in the step after the pair separates; not when a collider is disabled, destroyed or switched off.
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
