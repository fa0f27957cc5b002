/*
 * Turns a tutorial step and what happened to it into one event, looking each up in its own table.
 */
using Glimmora.Platform.Services;

namespace Services.Analytics;

/// <summary>Reports the tutorial maps as "tutorial"; the step texts keep their capital M ("tutorMap1").</summary>
public sealed class TutorialAnalytics(Action<string, AnalyticsParameters, bool> sendEvent) : AnalyticsBase<TutorialAnalyticsData>(sendEvent)
{
    /// <summary>
    /// Other tables write their texts with underscores; "correcting" these to match would change
    /// the values sent.
    /// </summary>
    private readonly NameTable<TutorAnalyticsStep> steps = new(
        (TutorAnalyticsStep.None, "none"),
        (TutorAnalyticsStep.TutorMap1, "tutorMap1"),
        (TutorAnalyticsStep.TutorMap2, "tutorMap2"),
        (TutorAnalyticsStep.TutorMap3, "tutorMap3"));

    private readonly NameTable<TutorAnalyticsStepAction> actions = new(
        (TutorAnalyticsStepAction.None, "none"),
        (TutorAnalyticsStepAction.Start, "start"),
        (TutorAnalyticsStepAction.Finish, "finish"),
        (TutorAnalyticsStepAction.Skip, "skip"));

    /// <summary>
    /// Finishing the second map gives step "tutorMap2" and step_action "finish", left in the
    /// client's buffer without a forced flush.
    /// </summary>
    public override void Report(TutorialAnalyticsData data) => SendEvent("tutorial", new AnalyticsParameters()
        .Add("step", steps[data.TutorAnalyticsStep])
        .Add("step_action", actions[data.TutorAnalyticsStepAction]), false);
}
