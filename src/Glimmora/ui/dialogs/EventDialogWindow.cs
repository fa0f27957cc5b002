using Abilities;
using Game.Pause;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Services.Analytics;

namespace UI.Dialogs;

/// <summary>
/// The dialog an event character opens: its offers drawn by the abilities manager as it shows, one button each, and
/// a button to go on; the close and continue buttons leave without a pick. The game stands still from the start of
/// its show to the start of its hide.
/// </summary>
public abstract class EventDialogWindow : WindowView, ICanPause
{
    public Button? closeButton;
    public Button? continueButton;
    public Button[] offerButtons = [];
    public Label?[] offerLabels = [];

    protected override void OnInit()
    {
        closeButton?.AddClickListener(() => Hide(false));
        continueButton?.AddClickListener(OnContinue);
        for (var i = 0; i < offerButtons.Length; i++)
        {
            var index = i;
            offerButtons[i].AddClickListener(() => Pick(index));
        }
    }

    protected override void OnShowStart()
    {
        DrawOffers();
        PauseManager.Pause(this);
    }

    protected override void OnHideStart() => PauseManager.Unpause(this);

    protected override void OnDestroy() => PauseManager.Unpause(this);

    /// <summary>Draws this showing's offers and puts them on the buttons.</summary>
    protected virtual void DrawOffers()
    {
    }

    /// <summary>The offer button <paramref name="index"/> was pressed.</summary>
    protected virtual void Pick(int index)
    {
    }

    protected virtual void OnContinue() => Hide(false);

    /// <summary>Captions offer button <paramref name="index"/> (none keeps its caption); a button without an offer cannot be pressed.</summary>
    protected void ShowOffer(int index, string? caption, bool available)
    {
        if (caption is not null && index < offerLabels.Length && offerLabels[index] is { } label)
            label.Text = caption;
        if (index < offerButtons.Length)
            offerButtons[index].Interactable = available;
    }

    protected static void ReportPick(AbilityType skill, SkillUpgradeAnalyticsSource source, params AbilityType[] offered) =>
        AnalyticsManager.SkillUpgradeAnalytics.Report(SkillUpgradeAnalyticsData.Template(skill, source, offered));

    protected static AbilityType TypeOf(BaseAbility? ability) => ability?.Type ?? AbilityType.NoneAbility;
}
