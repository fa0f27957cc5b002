using System.Numerics;
using Abilities;
using Audio;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Battle;

/// <summary>
/// One slot of the ability choice: it rolls open onto the last ability of its reel, its frame springing back from
/// 100 units in at the top and bottom after a delay, in real time, and can be picked once it has landed. A reel
/// with nothing left to offer leaves the slot empty and unpickable.
/// </summary>
public sealed class RollAbilityView : View
{
    public const float FrameInset = 100f;

    public Button? button;
    public Image? image;
    public Label? text;
    public Label? descriptionText;
    public View? textView;
    public RectTransform? frameRect;
    public float inSpeed = 1200f;
    public Ease intEase = Ease.OutBack;

    public BaseAbility[] abilities = [];

    /// <summary>Raised when the roll has landed, before the slot can be picked again.</summary>
    public Action RollEnded { get; set; } = static () => { };

    public Button? Button => button;

    /// <summary>The ability on offer: the last of the reel, or none when the pool had nothing left for this slot.</summary>
    public BaseAbility? Offer => abilities.Length > 0 ? abilities[^1] : null;

    protected override void OnInit()
    {
        textView?.Init();
        button?.AddClickListener(Pick);
    }

    public void Roll(BaseAbility[] reel, float delay)
    {
        DisableInteraction();
        abilities = reel;
        ShowOffer(Offer);
        textView?.HI();
        if (frameRect is null)
        {
            Land();
            return;
        }
        var frame = frameRect;
        Tween.KillAll(frame);
        (frame.OffsetMax, frame.OffsetMin) = (new Vector2(0f, -FrameInset), new Vector2(0f, FrameInset));
        Spring(() => frame.OffsetMin, v => frame.OffsetMin = v, delay);
        Spring(() => frame.OffsetMax, v => frame.OffsetMax = v, delay)
            .OnStart(() => AudioManager.I?.PlayOneShot(AudioClipType.WindowSelectAbilityRoll))
            .OnComplete(Land);
        textView?.S();
    }

    private Tween Spring(Func<Vector2> get, Action<Vector2> set, float delay) =>
        Tween.To(get, set, Vector2.Zero, inSpeed).SetSpeedBased().SetDelay(delay).SetEase(intEase)
            .SetUpdate(TweenUpdate.Unscaled).SetTarget(frameRect!);

    private void Land()
    {
        RollEnded();
        if (Offer is not null)
            EnableInteraction();
    }

    private void ShowOffer(BaseAbility? offer)
    {
        if (image is not null)
        {
            image.Sprite = offer?.Sprite;
            image.Enabled = offer is not null;
        }
        if (text is not null)
            text.Text = offer?.Name ?? string.Empty;
        if (descriptionText is not null)
            descriptionText.Text = offer?.Description ?? string.Empty;
    }

    private void Pick()
    {
        if (Offer is not { } offer)
            return;
        AudioManager.I?.PlayOneShot(AudioClipType.Click);
        AbilitiesManager.Required.OnSelectDialogAbility(offer);
    }
}
