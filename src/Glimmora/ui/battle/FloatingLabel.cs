using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;

namespace UI.Battle;

/// <summary>
/// The motion of one floating label: its fades and moves, with the getters, setters and the return to the pool
/// made once per label, so a text spawned on an idle label allocates nothing.
/// </summary>
internal sealed class FloatingLabel
{
    private readonly Label label;
    private readonly RectTransform rect;
    private readonly Func<float> alpha;
    private readonly Action<float> setAlpha;
    private readonly Func<float> x;
    private readonly Action<float> setX;
    private readonly Func<float> y;
    private readonly Action<float> setY;
    private readonly Action release;

    public FloatingLabel(Label label, Action<Label> toPool)
    {
        this.label = label;
        rect = label.Object.GetComponent<RectTransform>()!;
        alpha = () => label.Color.A;
        setAlpha = value => label.Color = label.Color with { A = value };
        x = () => rect.AnchoredPosition.X;
        setX = value => rect.AnchoredPosition = rect.AnchoredPosition with { X = value };
        y = () => rect.AnchoredPosition.Y;
        setY = value => rect.AnchoredPosition = rect.AnchoredPosition with { Y = value };
        release = () => toPool(label);
    }

    public RectTransform Rect => rect;

    /// <summary>Drifts sideways by <paramref name="drift"/> over 0.9 s; meanwhile fades in while rising, then fades out while falling below its start.</summary>
    public void Float(float drift, float rise, float fall)
    {
        var start = rect.AnchoredPosition;
        Tween.To(x, setX, start.X + drift, 0.9f).SetTarget(label);
        label.Object.SetActive(true);
        Sequence.Create()
            .Append(Fade(1f, 0.2f, Ease.OutQuad))
            .Join(Tween.To(y, setY, start.Y + rise, 0.25f).SetEase(Ease.OutQuad))
            .Append(Fade(0f, 0.3f, Ease.InQuad))
            .Join(Tween.To(y, setY, start.Y - fall, 0.5f).SetEase(Ease.InQuad))
            .AppendCallback(release)
            .SetTarget(label);
    }

    /// <summary>Rises <paramref name="rise"/> over 0.4 s while fading in for 0.2 s and out for 0.2 s.</summary>
    public void Rise(float rise)
    {
        label.Object.SetActive(true);
        Sequence.Create()
            .Append(Fade(1f, 0.2f, Ease.OutQuad))
            .Append(Fade(0f, 0.2f, Ease.InQuad))
            .AppendCallback(release)
            .SetTarget(label);
        Tween.To(y, setY, rect.AnchoredPosition.Y + rise, 0.4f).SetTarget(label);
    }

    private Tween Fade(float to, float duration, Ease ease) => Tween.To(alpha, setAlpha, to, duration).SetEase(ease);
}
