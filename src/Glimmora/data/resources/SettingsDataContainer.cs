using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Glimmora.Platform.Audio;
using Nubrick.Data;

namespace Data.Settings;

/// <summary>The player's three sound switches, kept in the store and followed by the mixer.</summary>
public sealed class SettingsDataContainer : DataContainerBase
{
    private const float OnDecibels = 0f;

    private bool isBound;

    public ReactivePrefsBool AllSounds { get; } = new(true, "Settings_AllSounds");

    public ReactivePrefsBool Music { get; } = new(true, "Settings_Music");

    public ReactivePrefsBool VFX { get; } = new(true, "Settings_VFX");

    public override void Load() => Init();

    public override Task LoadAsync()
    {
        Init();
        return Task.CompletedTask;
    }

    /// <summary>Makes the mixer follow the three switches from now on; binding twice would only repeat each change.</summary>
    public void Init()
    {
        if (isBound)
            return;
        isBound = true;
        Bind(AllSounds, "AllSounds");
        Bind(Music, "Music");
        Bind(VFX, "VFX");
    }

    private static void Bind(ReactivePrefsBool value, string parameter) =>
        value.AddListener((_, on) => AudioMixer.Main.SetFloat(parameter, on ? OnDecibels : AudioMixer.SilenceDecibels), true);
}
