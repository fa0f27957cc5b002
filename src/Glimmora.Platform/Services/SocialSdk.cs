using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Tasks;

namespace Glimmora.Platform.Services;

/// <summary>The local stand-in of the social network SDK: initialisation completes at a later pump; reports are log lines.</summary>
public static class SocialSdk
{
    private static readonly EngineLocal<bool> Initialized = new(static () => false);

    public static bool IsInitialized => Initialized.Value;

    public static void Init(Action onDone) => Complete(onDone).Forget("Social SDK initialisation");

    public static void ActivateApp() => Log.Info("Social: app activated");

    public static void LogTutorialCompletion(string contentId, string description, bool success) =>
        Log.Info($"Social: tutorial completed ({contentId}, {description}, {success})");

    private static async Task Complete(Action onDone)
    {
        await GameTask.NextFrame();
        Initialized.Value = true;
        onDone();
    }
}
