/*
 * Checks how the mixer turns decibel parameters into linear gain and passes it through its groups.
 * "AllSounds" drives the master group, while "Music" and "VFX" drive groups beneath it. Each test
 * sets parameters on AudioMixer.Main and reads back decibels or gains.
 */
using Glimmora.Platform.Audio;
using Glimmora.Platform.Hosting;

namespace Glimmora.Platform.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly AudioMixer mixer = AudioMixer.Main;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gain is 10^(dB/20), so -20 gives 0.1. At -80 the formula would give 0.0001, but the result
    /// is cut to 0; above 20 dB it stays at 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-79.9f, 0.0001012f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(20f, 10f)]
    [InlineData(60f, 10f)]
    public void Decibels_become_linear_gain_with_silence_at_minus_80(float decibels, float gain) =>
        Assert.Equal(gain, AudioMixer.GainFromDecibels(decibels), 5);

    [Fact]
    public void Each_exposed_parameter_sets_its_own_group_and_reads_back_clamped()
    {
        Assert.True(mixer.SetFloat("Music", -80f));
        Assert.True(mixer.SetFloat("VFX", -100f));
        Assert.True(mixer.SetFloat("AllSounds", 35f));

        Assert.True(mixer.GetFloat("Music", out var music));
        Assert.True(mixer.GetFloat("VFX", out var vfx));
        Assert.True(mixer.GetFloat("AllSounds", out var all));
        Assert.Equal((-80f, -80f, 20f), (music, vfx, all));
        Assert.Equal((0f, 0f, 10f), (mixer.Music.Gain, mixer.Vfx.Gain, mixer.Master.Gain));
    }

    [Fact]
    public void Groups_pass_their_gain_down_from_master()
    {
        mixer.SetFloat("AllSounds", -20f);
        mixer.SetFloat("Music", -6.0206f);

        // Master at 0.1 times Music at 0.5 gives 0.05; VFX was left at gain 1, so it hears only
        // the master's 0.1.
        Assert.Equal(0.05f, mixer.Music.EffectiveGain, 5);
        Assert.Equal(0.1f, mixer.Vfx.EffectiveGain, 5);
        Assert.Same(mixer.Master, mixer.FindGroup("VFX")?.Parent);
    }

    [Theory]
    [InlineData("Master", 0f)]
    [InlineData("music", 0f)]
    [InlineData("VFX", float.NaN)]
    public void Unknown_parameters_and_non_numbers_are_refused_and_change_nothing(string name, float decibels)
    {
        // A value other than the default, so a refused call that still wrote or reset something
        // would show.
        mixer.SetFloat("VFX", -10f);

        Assert.False(mixer.SetFloat(name, decibels));

        Assert.True(mixer.GetFloat("VFX", out var vfx));
        Assert.Equal(-10f, vfx);
        // "Master" is a group but not a parameter, and "music" fails on its case. "VFX" is refused
        // only for its NaN, so it still reads back.
        Assert.Equal(name == "VFX", mixer.GetFloat(name, out _));
    }
}
