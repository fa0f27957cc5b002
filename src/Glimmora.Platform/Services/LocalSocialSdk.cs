using Glimmora.Platform.Logging;
using Glimmora.Platform.Tasks;

namespace Glimmora.Platform.Services;

/// <summary>The local stand-in of the social network SDK: initialisation completes at the next pump; every call is a log line.</summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public void Init(Action onDone)
    {
        Log.Info("Social: initialising");
        Complete(onDone).Forget("Social SDK initialisation");
    }

    public void ActivateApp() => Log.Info("Social: app activated");

    public void LogTutorialCompletion(string contentId, string description, string success) =>
        Log.Info($"Social: tutorial completed (content id {contentId}, description {description}, success {success})");

    private async Task Complete(Action onDone)
    {
        await GameTask.NextFrame();
        IsInitialized = true;
        onDone();
    }
}
