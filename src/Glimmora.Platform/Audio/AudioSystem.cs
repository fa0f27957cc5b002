using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Audio;

/// <summary>
/// The engine's sound output: the backend every source plays through, the sources now enabled, and the end-of-frame
/// step that carries mixer changes to voices already playing. One per engine; the backend is closed at quit.
/// </summary>
public sealed class AudioSystem
{
    private readonly Engine engine;
    private readonly List<AudioSource> sources = [];
    private int mixerVersion;

    private AudioSystem(Engine engine)
    {
        this.engine = engine;
        mixerVersion = AudioMixer.Main.Version;
    }

    public IAudioBackend Backend { get; private set; } = new NullAudioBackend();

    public static void Install(Engine engine)
    {
        var system = new AudioSystem(engine);
        engine.AddService(system);
        engine.AddSystem(FramePhase.EndOfFrame, system.EndFrame);
    }

    /// <summary>
    /// Plays through <paramref name="backend"/> from now on; sounds playing on the previous one stop. A backend that
    /// fails to open is replaced by the null backend with one log line, and false is returned.
    /// </summary>
    public bool SetBackend(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        foreach (var source in sources)
            source.Stop();
        Backend.Close();
        var opened = TryOpen(backend);
        Backend = opened ? backend : new NullAudioBackend();
        return opened;
    }

    internal void Register(AudioSource source) => sources.Add(source);

    internal void Unregister(AudioSource source) => sources.Remove(source);

    public const string NoDeviceMessage = "no sound device: playing silent";

    private static bool TryOpen(IAudioBackend backend)
    {
        try
        {
            if (backend.Open())
                return true;
            // A machine without a sound card is an ordinary one: the game plays on without sound.
            Log.Info(NoDeviceMessage);
        }
        catch (Exception exception)
        {
            Log.Warning($"Audio output {backend.GetType().Name} could not be opened ({exception.Message}); sound is off.");
        }
        return false;
    }

    private void EndFrame()
    {
        if (engine.IsQuitting)
        {
            Backend.Close();
            return;
        }
        if (mixerVersion == AudioMixer.Main.Version)
            return;
        mixerVersion = AudioMixer.Main.Version;
        foreach (var source in sources)
            source.RefreshVolume();
    }
}
