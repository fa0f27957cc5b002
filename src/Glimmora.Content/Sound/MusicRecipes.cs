using Audio;

namespace Glimmora.Content.Sound;

/// <summary>
/// The two looping chiptune tracks: a calm lobby tune and a driving battle tune. Each voice is a line of MIDI note
/// numbers on an even grid (0 is a rest); every voice of a track spans the same number of beats, so the loop is seamless.
/// </summary>
public static class MusicRecipes
{
    public static IReadOnlyDictionary<AudioBackgroundClipType, SoundRecipe> All { get; } = new Dictionary<AudioBackgroundClipType, SoundRecipe>
    {
        [AudioBackgroundClipType.Lobby] = Track(AudioBackgroundClipType.Lobby, 84f,
            new Voice(Waveform.Triangle, 0.3f, 1f, [60, 64, 67, 64, 57, 60, 64, 60, 53, 57, 60, 57, 55, 59, 62, 59]),
            new Voice(Waveform.Sine, 0.35f, 4f, [36, 33, 29, 31])),
        [AudioBackgroundClipType.Battle] = Track(AudioBackgroundClipType.Battle, 140f,
            new Voice(Waveform.Square, 0.2f, 0.5f,
                [69, 0, 69, 72, 74, 0, 72, 69, 67, 0, 67, 69, 72, 0, 69, 67, 65, 0, 65, 67, 69, 0, 67, 65, 64, 0, 64, 67, 69, 71, 72, 74]),
            new Voice(Waveform.Saw, 0.25f, 1f, [45, 45, 57, 45, 43, 43, 55, 43, 41, 41, 53, 41, 40, 40, 52, 40]),
            new Voice(Waveform.Noise, 0.12f, 1f, [96, 84, 96, 84, 96, 84, 96, 84, 96, 84, 96, 84, 96, 84, 96, 84])),
    };

    public static string ClipName(AudioBackgroundClipType type) => "music/" + type;

    private static SoundRecipe Track(AudioBackgroundClipType type, float beatsPerMinute, params Voice[] voices)
    {
        var beat = 60f / beatsPerMinute;
        var layers = new List<ToneLayer>();
        foreach (var voice in voices)
            voice.AddTo(layers, beat);
        return new SoundRecipe(ClipName(type), layers, loop: true);
    }

    private sealed record Voice(Waveform Wave, float Volume, float StepBeats, int[] Notes)
    {
        public void AddTo(List<ToneLayer> layers, float beat)
        {
            var step = StepBeats * beat;
            for (var i = 0; i < Notes.Length; i++)
            {
                if (Notes[i] == 0)
                    continue;
                var frequency = 440f * MathF.Pow(2f, (Notes[i] - 69) / 12f);
                var length = Wave == Waveform.Noise ? MathF.Min(step, 0.06f) : step;
                layers.Add(new ToneLayer(Wave, frequency, frequency, i * step, length, Volume, 0.01f, length * 0.3f));
            }
        }
    }
}
