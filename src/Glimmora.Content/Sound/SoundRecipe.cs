namespace Glimmora.Content.Sound;

/// <summary>A synthesised sound: its clip name, the layers that play together, and whether it loops.</summary>
public sealed class SoundRecipe
{
    public SoundRecipe(string name, IReadOnlyList<ToneLayer> layers, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (layers.Count == 0)
            throw new ArgumentException($"Sound '{name}' has no layers.", nameof(layers));
        Name = name;
        Layers = layers;
        Loop = loop;
        Length = layers.Max(l => l.End);
    }

    public string Name { get; }

    public IReadOnlyList<ToneLayer> Layers { get; }

    public bool Loop { get; }

    /// <summary>Seconds until the last layer ends.</summary>
    public float Length { get; }
}
