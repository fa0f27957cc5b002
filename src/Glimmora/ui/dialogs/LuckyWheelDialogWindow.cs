using System.Numerics;
using Abilities;
using Audio;
using Character.Player;
using Data;
using Glimmora.Platform.Random;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Services.Analytics;
using Utility.Extensions;

namespace UI.Dialogs;

/// <summary>
/// The lucky wheel's dialog: six segments (50, 50 and 100 gold, the heal and two abilities of the level-up pool) in
/// a new order at every showing. Roll spins the wheel for three seconds onto a random segment, well inside it; apply
/// grants that segment's prize and closes the dialog, which has no other way out. The prizes' pictures stay upright
/// while the wheel turns under them, so that an arrow pointing back never reads as one pointing ahead.
/// </summary>
public sealed class LuckyWheelDialogWindow : EventDialogWindow
{
    public const int LotsCount = 6;
    public const float SegmentDegrees = 360f / LotsCount;
    public const float SpinSeconds = 3f;
    public const float MinOffset = 7f;
    public const float MaxOffset = 53f;
    public const float ButtonSeconds = 0.2f;
    public static readonly int[] Gold = [50, 50, 100];

    /// <summary>Whole turns every spin makes on top of the way to its segment.</summary>
    public int rollCount;
    public RectTransform? wheel;
    public Image?[] images = new Image?[LotsCount];
    public Button? rollButton;
    public Button? applyButton;
    public RectTransform? rollButtonContainer;
    public RectTransform? applyButtonContainer;
    public string? coinSImage;
    public string? coinLImage;

    /// <summary>Segment number of each prize row, kept and reshuffled from one showing to the next.</summary>
    public int[] queue = [0, 1, 2, 3, 4, 5];

    private readonly Action[] callbacks = new Action[LotsCount];
    private Action callback = static () => { };
    private float lastTickAngle;
    private int selected;

    /// <summary>The segment the current or last spin lands on.</summary>
    public int Selected => selected;

    /// <summary>The wheel's turn about its own z axis, in degrees from 0 up to 360.</summary>
    public float WheelAngle
    {
        get
        {
            if (wheel is null)
                return 0f;
            var q = wheel.Transform.LocalRotation;
            var degrees = 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
            return ((degrees % 360f) + 360f) % 360f;
        }
    }

    protected override void OnInit()
    {
        applyButton?.AddClickListener(Apply);
        rollButton?.AddClickListener(OnRollPressed);
    }

    protected override void DrawOffers()
    {
        SetButton(rollButton, rollButtonContainer, true);
        SetButton(applyButton, applyButtonContainer, false);
        KeepPicturesUpright();
        queue = [.. ArrayExtensions.Shuffle(queue)];
        var manager = AbilitiesManager.Required;
        var heal = manager.Get(AbilityType.HealMinor);
        var first = manager.GetRandom([]);
        var second = manager.GetRandom([first]);
        AbilityType[] offered = [TypeOf(heal), TypeOf(first), TypeOf(second)];
        for (var row = 0; row < Gold.Length; row++)
            FillGold(queue[row], Gold[row], row == Gold.Length - 1 ? coinLImage : coinSImage);
        FillAbility(queue[3], heal, offered, () => manager.ApplyTo(heal, PlayerController.I?.Hero, isShowMessage: true));
        FillAbility(queue[4], first, offered, () => manager.OnSelectDialogAbility(first));
        FillAbility(queue[5], second, offered, () => manager.OnSelectDialogAbility(second));
    }

    /// <summary>Spins onto a random segment, at a random 7 to 53 degrees short of its far border, after the whole turns.</summary>
    public void Roll()
    {
        if (wheel is null)
            return;
        selected = GlobalRandom.Range(0, LotsCount);
        var offset = GlobalRandom.Range(MinOffset, MaxOffset);
        var current = WheelAngle;
        lastTickAngle = current;
        callback = callbacks[selected];
        var turn = selected * SegmentDegrees + rollCount * 360f - offset - current;
        wheel.Transform.TweenLocalRotationBy(new Vector3(0f, 0f, turn), SpinSeconds)
            .SetEase(Ease.OutCirc).SetUpdate(TweenUpdate.Unscaled).OnUpdate(Turned).OnComplete(Land);
    }

    /// <summary>A tick sounds each time the wheel has turned more than a segment since the last one (the wrap from 360 to 0 counts).</summary>
    public void Tick()
    {
        var angle = WheelAngle;
        if (MathF.Abs(angle - lastTickAngle) <= SegmentDegrees)
            return;
        AudioManager.I?.PlayOneShot(AudioClipType.WindowLuckyWheelTick);
        lastTickAngle = angle;
    }

    private void Turned()
    {
        KeepPicturesUpright();
        Tick();
    }

    private void KeepPicturesUpright()
    {
        if (wheel is null)
            return;
        var upright = Quaternion.Inverse(wheel.Transform.LocalRotation);
        foreach (var image in images)
            if (image is not null)
                image.Transform.LocalRotation = upright;
    }

    private void OnRollPressed()
    {
        Roll();
        if (rollButton is not null)
            rollButton.Interactable = false;
        ScaleButton(rollButtonContainer, 0f, Ease.OutFlash);
    }

    private void Land()
    {
        AudioManager.I?.PlayOneShot(AudioClipType.WindowLuckyWheelFinish);
        images[selected]?.Transform.PunchLocalScale(new Vector3(0.3f), 0.7f, 10, 1f).SetUpdate(TweenUpdate.Unscaled);
        if (applyButton is not null)
            applyButton.Interactable = true;
        ScaleButton(applyButtonContainer, 1f, Ease.OutCubic);
        if (wheel is not null)
            Tween.KillAll(wheel.Transform);
        KeepPicturesUpright();
    }

    private void Apply()
    {
        callback();
        if (applyButton is not null)
            applyButton.Interactable = false;
        H();
    }

    private void FillGold(int segment, int amount, string? sprite)
    {
        ShowPicture(segment, sprite);
        callbacks[segment] = () =>
        {
            AnalyticsManager.SoftCurrencyAnalytics.Report(SoftCurrencyAnalyticsCategory.Reward, SoftCurrencyAnalyticsItemId.LuckyWheel, amount);
            GameDataContainer.Stage.Soft.Value += amount;
        };
    }

    // A segment whose draw found nothing shows no picture and grants nothing.
    private void FillAbility(int segment, BaseAbility? ability, AbilityType[] offered, Action grant)
    {
        ShowPicture(segment, ability?.Sprite);
        callbacks[segment] = ability is null ? static () => { } : () =>
        {
            ReportPick(ability.Type, SkillUpgradeAnalyticsSource.LuckyWheel, offered);
            grant();
        };
    }

    private void ShowPicture(int segment, string? sprite)
    {
        if (images[segment] is not { } image)
            return;
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }

    private static void SetButton(Button? button, RectTransform? container, bool shown)
    {
        if (button is not null)
            button.Interactable = shown;
        if (container is null)
            return;
        Tween.KillAll(container.Transform);
        container.Transform.LocalScale = new Vector3(shown ? 1f : 0f);
    }

    private static void ScaleButton(RectTransform? container, float scale, Ease ease)
    {
        if (container is null)
            return;
        Tween.KillAll(container.Transform);
        container.Transform.TweenLocalScale(new Vector3(scale), ButtonSeconds).SetEase(ease).SetUpdate(TweenUpdate.Unscaled);
    }
}
