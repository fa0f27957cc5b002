using Abilities;
using Audio;
using Game.Pause;
using Nubrick.Windows;
using Services.Analytics;

namespace UI.Dialogs;

/// <summary>
/// What the event characters' dialogs share: the opening sound, this showing's offers drawn as the window starts to
/// show, and the game standing still from the start of the show to the start of the hide. The character that
/// opened the dialog leaves through the window's hide-start queue, however the dialog closes.
/// </summary>
public abstract class EventDialogWindow : WindowView, ICanPause
{
    protected override void OnShowStart()
    {
        AudioManager.I?.PlayOneShot(AudioClipType.WindowNpcOpen);
        DrawOffers();
        PauseManager.Pause(this);
    }

    protected override void OnHideStart() => PauseManager.Unpause(this);

    protected override void OnDestroy() => PauseManager.Unpause(this);

    /// <summary>Draws this showing's offers (which redraws the cells that follow them) and readies the dialog.</summary>
    protected abstract void DrawOffers();

    protected static void ReportPick(AbilityType skill, SkillUpgradeAnalyticsSource source, params AbilityType[] offered) =>
        AnalyticsManager.SkillUpgradeAnalytics.Report(SkillUpgradeAnalyticsData.Template(skill, source, offered));

    protected static AbilityType TypeOf(BaseAbility? ability) => ability?.Type ?? AbilityType.NoneAbility;
}
