using System.Collections;
using System.Globalization;
using Game.Pause;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;
using Glimmora.Platform.UI;
using Nubrick.Helpers;
using Nubrick.Windows;

namespace Services.Ads;

/// <summary>
/// The wait of a rewarded advertisement that is not loaded yet: the game stands still while a countdown in real
/// time drains a number and a fill, and once a whole second has passed it hands over as soon as an advertisement
/// is ready. When the countdown runs out the failure part shows, with retry and close. The pause token is given
/// back at the end of the hide.
/// </summary>
public sealed class LoadingAdsWindow : WindowView, ICanPause
{
    public SceneObject? state1;
    public SceneObject? state2;
    public Button? closeButton;
    public Label? timerText;
    public Image? timerImage;
    public Button? retryButton;

    private Routine? timerRoutine;
    private int shownSeconds = int.MinValue;

    /// <summary>What the retry button does; the rewarded unit sets it to re-submit its last request.</summary>
    public Action OnReload { get; set; } = static () => { };

    /// <summary>Whether a countdown runs.</summary>
    public bool IsCounting => timerRoutine is { IsRunning: true };

    public void StartTimer(float duration, Func<bool> isReady, Action loaded, Action timeout)
    {
        StopTimer();
        timerRoutine = RoutineRunner.I.Run(Countdown(duration, isReady, loaded, timeout));
        if (timerRoutine is { IsRunning: false })
            timerRoutine = null;
    }

    public void StopTimer() => RoutineRunner.I.Stop(ref timerRoutine);

    protected override void OnInit()
    {
        closeButton?.AddClickListener(Close);
        retryButton?.AddClickListener(() => OnReload());
    }

    protected override void OnShowStart() => PauseManager.Pause(this);

    protected override void OnHideStart() => StopTimer();

    protected override void OnHideEnd()
    {
        // A window that was never on screen (the start-up hide) holds no token.
        if (IsVisible)
            PauseManager.Unpause(this);
    }

    protected override void OnDestroy() => PauseManager.Unpause(this);

    private void Close()
    {
        AdsManager.RewardAd.Clear();
        StopTimer();
        H();
    }

    private IEnumerator Countdown(float duration, Func<bool> isReady, Action loaded, Action timeout)
    {
        ShowState(failed: false);
        var left = duration;
        var secondMark = 0;
        WriteTimer(left, duration);
        while (true)
        {
            if (left <= 0f)
            {
                ShowState(failed: true);
                timerRoutine = null;
                timeout();
                yield break;
            }
            var elapsedSeconds = (int)MathF.Floor(duration - left);
            var handedOver = elapsedSeconds > secondMark && isReady();
            if (handedOver)
            {
                Log.Info("IsReady");
                secondMark = elapsedSeconds;
                timerRoutine = null;
                loaded();
            }
            left -= Time.UnscaledDeltaTime;
            WriteTimer(left, duration);
            if (handedOver)
                yield break;
            yield return null;
        }
    }

    private void ShowState(bool failed)
    {
        state1?.SetActive(!failed);
        state2?.SetActive(failed);
    }

    private void WriteTimer(float left, float duration)
    {
        if (timerImage is not null)
            timerImage.FillAmount = duration > 0f ? Math.Clamp(left / duration, 0f, 1f) : 0f;
        var seconds = (int)MathF.Ceiling(left);
        if (seconds == shownSeconds || timerText is null)
            return;
        shownSeconds = seconds;
        timerText.Text = Math.Max(seconds, 0).ToString(CultureInfo.InvariantCulture);
    }
}
