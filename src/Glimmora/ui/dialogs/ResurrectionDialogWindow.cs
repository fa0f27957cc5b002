using System.Collections;
using System.Globalization;
using Character.Player;
using Data;
using Game;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Routines;
using Glimmora.Platform.UI;
using Magic;
using Nubrick.Helpers;
using Nubrick.Windows;
using SaveLoad;
using Services.Ads;
using Services.Analytics;
using UI.Common;

namespace UI.Dialogs;

/// <summary>
/// The revival offer after the hero's death: one rewarded advertisement revives, while a countdown on game time
/// runs; the countdown running out, or the close button, loses the run. It takes no pause token. The countdown
/// starts each time the popup has shown, so an advertisement that fails or is closed unwatched gives the full
/// time again.
/// </summary>
public sealed class ResurrectionDialogWindow : WindowView
{
    public View? popup;
    public PaymentButtonView? paymentButtonView;
    public Button? closeButton;
    public Label? timerText;
    public Image? timerImage;
    public int timerDuration = 5;

    private Routine? timerRoutine;

    /// <summary>Whether a countdown is running.</summary>
    public bool IsCounting => timerRoutine is not null;

    protected override void OnInit()
    {
        popup?.Init();
        paymentButtonView?.Init();
        closeButton?.AddClickListener(Lose);
        paymentButtonView?.AddADS(GameDataContainer.Global.ADS.CanShowed).AddClickListener(RequestAd);
        if (popup is not null)
            popup.OnShowEndEvent += StartTimer;
    }

    protected override void OnShowStart()
    {
        ResetTimer();
        popup?.HI();
    }

    protected override void OnShowEnd() => ShowPopup();

    protected override void OnHideStart() => RoutineRunner.I.Stop(ref timerRoutine);

    public void ResetTimer() => WriteTimer(timerDuration, 1f);

    private void ShowPopup()
    {
        if (popup is null)
            StartTimer();
        else
            popup.S();
    }

    private void StartTimer()
    {
        RoutineRunner.I.Stop(ref timerRoutine);
        timerRoutine = RoutineRunner.I.Run(Countdown());
    }

    private IEnumerator Countdown()
    {
        float left = timerDuration;
        while (left > 0f)
        {
            left -= Time.DeltaTime;
            WriteTimer((int)MathF.Ceiling(left), left / timerDuration);
            yield return null;
        }
        timerRoutine = null;
        ChapterManager.Required.Lose();
    }

    private void WriteTimer(int seconds, float fill)
    {
        if (timerText is not null)
            timerText.Text = Math.Max(seconds, 0).ToString(CultureInfo.InvariantCulture);
        if (timerImage is not null)
            timerImage.FillAmount = Math.Clamp(fill, 0f, 1f);
    }

    private void Lose()
    {
        RoutineRunner.I.Stop(ref timerRoutine);
        ChapterManager.Required.Lose();
    }

    private void RequestAd() => RewardAdRequest.Show(AdsAnalyticsPlacement.Resurrection, Revive, new RewardAdData
    {
        OnFailedEvent = Retry,
        OnFailedToDisplayEvent = Retry,
        OnDisplayedEvent = WaitForAd,
        OnDismissedEvent = Retry,
    });

    private void WaitForAd()
    {
        RoutineRunner.I.Stop(ref timerRoutine);
        popup?.HI();
    }

    // The popup comes back with the full countdown, which starts again once it has shown.
    private void Retry()
    {
        if (!IsVisible)
            return;
        ResetTimer();
        ShowPopup();
    }

    // A reward that comes after the countdown already lost the run must not revive it behind the loss window.
    private void Revive()
    {
        if (ChapterManager.I is not { RunEnded: false } || GameDataContainer.Chapter.CurrentChapterData is not { IsBattle: true } plan)
            return;
        RoutineRunner.I.Stop(ref timerRoutine);
        plan.ResurrectionCount++;
        if (PlayerController.I?.Hero is { } hero)
            MagicUtility.Resurrect.ApplyTo(hero);
        plan.IsLoose = false;
        SaveLoadManager.SaveCurrentState();
        H();
    }
}
