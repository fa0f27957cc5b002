using Glimmora.Platform.Logging;
using Glimmora.Platform.Tasks;

namespace Glimmora.Platform.Services;

/// <summary>The local stand-in of the social network SDK: initialisation completes at a later pump; reports are log lines.</summary>
public static class SocialSdk
{
    public static bool IsInitialized { get; private set; }

    public static void Init(Action onDone) => Complete(onDone).Forget("Social SDK initialisation");

    public static void ActivateApp() => Log.Info("Social: app activated");

    public static void LogTutorialCompletion(string contentId, string description, bool success) =>
        Log.Info($"Social: tutorial completed ({contentId}, {description}, {success})");

    private static async Task Complete(Action onDone)
    {
        await GameTask.NextFrame();
        IsInitialized = true;
        onDone();
    }
}
