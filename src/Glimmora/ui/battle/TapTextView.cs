using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Battle;

/// <summary>The tutorial's prompt to tap: each time it shows, its text pulses in alpha and size, back and forth, for good.</summary>
public sealed class TapTextView : View
{
    public const float PulseFrom = 100f;
    public const float PulseTo = 110f;

    public Label? text;
    public float duration = 0.5f;
    public Tween tweenAlpha;
    public Tween tweenScale;

    protected override void OnInit()
    {
    }

    protected override void OnShowStart()
    {
        tweenAlpha.Complete();
        tweenScale.Complete();
        if (text is not { } label)
            return;
        label.Color = label.Color with { A = 0.8f };
        label.FontSize = PulseFrom;
        tweenAlpha = Tween.To(() => label.Color.A, a => label.Color = label.Color with { A = a }, 1f, duration)
            .SetLoops(-1, LoopType.Yoyo).SetTarget(label);
        tweenScale = Tween.To(() => label.FontSize, size => label.FontSize = size, PulseTo, duration)
            .SetLoops(-1, LoopType.Yoyo).SetTarget(label);
    }
}
