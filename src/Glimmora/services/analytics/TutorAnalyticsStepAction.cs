/*
 * Tells what happened on a tutorial map, sent as "step_action".
 */
namespace Services.Analytics;

public enum TutorAnalyticsStepAction
{
    None = 0,
    Start = 1,
    Finish = 2,
    Skip = 3,
}
