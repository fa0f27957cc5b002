using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Battle;

/// <summary>
/// The reroll button under the ability choice: it pulses every 0.6 s while up, in real time, and carries the video
/// mark when the reroll costs an advertisement.
/// </summary>
public sealed class RerollButton : View
{
    public const float PunchDelay = 0.6f;

    public Button? button;
    public Transform? body;
    public Image? cameraImage;
    public float duration = 0.5f;

    private Sequence tweenScaleSequence;

    public Button? Button => button;

    public bool HasCameraIcon
    {
        set => cameraImage?.Object.SetActive(value);
    }

    protected override void OnShowStart() => tweenScaleSequence.Kill();

    protected override void OnShowEnd()
    {
        if (body is null)
            return;
        tweenScaleSequence = Sequence.Create()
            .AppendInterval(PunchDelay)
            .Append(body.PunchLocalScale(new Vector3(0.1f), duration, 10, 1f).SetUpdate(TweenUpdate.Unscaled))
            .SetLoops(-1)
            .SetUpdate(TweenUpdate.Unscaled);
    }
}
