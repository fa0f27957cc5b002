using System.Globalization;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Services;

namespace Services.Analytics;

/// <summary>App events of the social network that scene content can bind to; the game itself calls none of them.</summary>
public sealed class SocialAnalyticsEvents : Behaviour
{
    public void TutorialStepComplete(int step) =>
        ServiceDevices.Current.Social.LogTutorialCompletion("tutorial_step_" + step.ToString(CultureInfo.InvariantCulture), "...", "1");

    public void AdImpression()
    {
    }

    public void AdClick()
    {
    }
}
