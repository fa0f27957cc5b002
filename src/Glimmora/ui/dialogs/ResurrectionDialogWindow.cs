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

namespace UI.Dialogs;

/// <summary>
/// The revival offer after the hero's death, with a countdown on game time. Reviving brings the hero back with
/// full hit points; giving up, or letting the countdown run out, loses the run. It takes no pause token.
/// </summary>
public sealed class ResurrectionDialogWindow : WindowView
{
    public Button? reviveButton;
    public Button? closeButton;
    public Label? timerText;
    public Image? timerImage;
    public int timerDuration = 5;

    private Routine? timerRoutine;

    protected override void OnInit()
    {
        closeButton?.AddClickListener(Lose);
        reviveButton?.AddClickListener(Revive);
    }

    protected override void OnShowStart() => ResetTimer();

    protected override void OnShowEnd()
    {
        RoutineRunner.I.Stop(ref timerRoutine);
        timerRoutine = RoutineRunner.I.Run(Countdown());
    }

    protected override void OnHideStart() => RoutineRunner.I.Stop(ref timerRoutine);

    public void ResetTimer()
    {
        WriteTimer(timerDuration, 1f);
    }

    private IEnumerator Countdown()
    {
        float left = timerDuration;
        while (left > 0f)
        {
            yield return null;
            left -= Time.DeltaTime;
            WriteTimer((int)MathF.Ceiling(Math.Max(left, 0f)), Math.Max(left, 0f) / timerDuration);
        }
        timerRoutine = null;
        Lose();
    }

    private void WriteTimer(int seconds, float fill)
    {
        if (timerText is not null)
            timerText.Text = seconds.ToString(CultureInfo.InvariantCulture);
        if (timerImage is not null)
            timerImage.FillAmount = fill;
    }

    private void Lose()
    {
        RoutineRunner.I.Stop(ref timerRoutine);
        ChapterManager.I?.Lose();
    }

    private void Revive()
    {
        RoutineRunner.I.Stop(ref timerRoutine);
        if (GameDataContainer.Chapter.CurrentChapterData is { } plan)
        {
            plan.ResurrectionCount++;
            plan.IsLoose = false;
        }
        if (PlayerController.I?.Hero is { } hero)
            MagicUtility.Resurrect.ApplyTo(hero);
        SaveLoadManager.SaveCurrentState();
        H();
    }
}
