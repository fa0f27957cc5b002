using Glimmora.Platform.Rendering;

namespace Utility.Animation;

/// <summary>Attached to an animation state: clears one bool parameter of the animator that enters the state.</summary>
public sealed class AnimationSetBool : AnimatorStateHook
{
    public string m_boolName = string.Empty;

    public override void OnStateEnter(Animator animator, AnimatorState state) => animator.SetBool(m_boolName, false);
}
