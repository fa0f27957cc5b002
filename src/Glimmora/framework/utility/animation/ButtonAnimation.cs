using System.Numerics;
using Audio;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;

namespace Utility.Animation;

/// <summary>
/// Press feedback: the object shrinks while pressed and grows back on release, on real time, and the click
/// sound plays on the press. It follows the button on the same object when there is one (the button takes
/// the pointer there), and the pointer itself otherwise.
/// </summary>
public sealed class ButtonAnimation : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Vector3 normalScale = Vector3.One;
    public Vector3 pressedScale = new(0.9f);
    public float speedDown = 1f;
    public float speedUp = 1f;
    public Ease easeDown = Ease.OutQuad;
    public Ease easeUp = Ease.InQuad;
    public AudioClipType clickSound = AudioClipType.Click;
    public Tween scaleTween;

    private Button? button;

    public void OnPointerDown(PointerEventData eventData) => Press();

    public void OnPointerUp(PointerEventData eventData) => Release();

    protected override void Start()
    {
        button = Object.GetComponent<Button>();
        if (button is null)
            return;
        button.PointerDown += OnPointerDown;
        button.PointerUp += OnPointerUp;
    }

    protected override void OnDestroy()
    {
        if (button is null)
            return;
        button.PointerDown -= OnPointerDown;
        button.PointerUp -= OnPointerUp;
    }

    private void Press()
    {
        scaleTween = ScaleTo(pressedScale, speedDown, easeDown);
        AudioManager.I?.PlayOneShot(clickSound);
    }

    private void Release() => scaleTween = ScaleTo(normalScale, speedUp, easeUp);

    private Tween ScaleTo(Vector3 scale, float speed, Ease ease)
    {
        scaleTween.Kill();
        return Transform.TweenLocalScale(scale, speed).SetSpeedBased().SetEase(ease).SetUpdate(TweenUpdate.Unscaled);
    }
}
