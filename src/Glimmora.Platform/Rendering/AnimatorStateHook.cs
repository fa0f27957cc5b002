namespace Glimmora.Platform.Rendering;

/// <summary>
/// Behaviour attached to a state of a controller, shared by every animator that runs the controller; it is told
/// which animator entered the state. Hooks run in the animation phase of the frame.
/// </summary>
public abstract class AnimatorStateHook
{
    public virtual void OnStateEnter(Animator animator, AnimatorState state) { }
}
