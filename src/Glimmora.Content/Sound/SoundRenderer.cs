namespace Glimmora.Content.Sound;

/// <summary>
/// Renders a recipe to mono samples in [-1, 1], the same every time (noise comes from a fixed seed), for an audio
/// backend to play. Layers are summed and the sum is clipped.
/// </summary>
public static class SoundRenderer
{
    public const int DefaultSampleRate = 22050;

    public static float[] Render(SoundRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        var samples = new float[Math.Max(1, (int)MathF.Ceiling(recipe.Length * sampleRate))];
        var seed = 0x9E3779B9u;
        foreach (var layer in recipe.Layers)
            Mix(samples, layer, sampleRate, seed++);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return samples;
    }

    private static void Mix(float[] samples, in ToneLayer layer, int sampleRate, uint seed)
    {
        var first = (int)(layer.Start * sampleRate);
        var count = Math.Min((int)(layer.Duration * sampleRate), samples.Length - first);
        var phase = 0f;
        var noise = new NoiseSource(seed);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / sampleRate;
            var frequency = layer.StartFrequency + (layer.EndFrequency - layer.StartFrequency) * (t / layer.Duration);
            var advanced = phase + frequency / sampleRate;
            phase = advanced % 1f;
            var value = layer.Wave == Waveform.Noise ? noise.Next(advanced >= 1f) : Wave(layer.Wave, phase);
            samples[first + i] += value * layer.Volume * Envelope(layer, t);
        }
    }

    private static float Envelope(in ToneLayer layer, float t)
    {
        var attack = layer.Attack > 0f ? MathF.Min(1f, t / layer.Attack) : 1f;
        var release = layer.Release > 0f ? MathF.Min(1f, (layer.Duration - t) / layer.Release) : 1f;
        return MathF.Max(0f, MathF.Min(attack, release));
    }

    private static float Wave(Waveform wave, float phase) => wave switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f,
        _ => MathF.Sin(2f * MathF.PI * phase),
    };

    /// <summary>Noise held between steps: a new value each time the phase wraps, so the rate sets the colour.</summary>
    private struct NoiseSource(uint state)
    {
        private float held;

        public float Next(bool step)
        {
            if (!step)
                return held;
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            held = (state >> 8) / 8388607.5f - 1f;
            return held;
        }
    }
}
