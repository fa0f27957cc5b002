using Glimmora.Platform.Tweening;

namespace Nubrick.Windows.Animator;

/// <summary>Shared show and hide settings that content may hand to several views.</summary>
public sealed class AnimationData
{
    public AnimationType animationType;
    public float inDuration;
    public Ease inEase;
    public float outDuration;
    public Ease outEase;

    public AnimationType AnimationType => animationType;

    public float InDuration => inDuration;

    public float OutDuration => outDuration;

    public Ease InEase => inEase;

    public Ease OutEase => outEase;
}
