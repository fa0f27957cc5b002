namespace Glimmora.Platform.Services;

/// <summary>The social SDK of an engine without one: never initialised, every call ignored.</summary>
public sealed class NullSocialSdk : ISocialSdk
{
    public bool IsInitialized => false;

    public void Init(Action onDone)
    {
    }

    public void ActivateApp()
    {
    }

    public void LogTutorialCompletion(string contentId, string description, string success)
    {
    }
}
