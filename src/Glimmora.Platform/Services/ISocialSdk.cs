namespace Glimmora.Platform.Services;

/// <summary>A social network SDK: initialisation, app activation and its standard tutorial-completion event.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="onDone"/> runs at a later task pump once it is ready.</summary>
    void Init(Action onDone);

    void ActivateApp();

    void LogTutorialCompletion(string contentId, string description, string success);
}
