using System.Numerics;
using Audio;
using Glimmora.Platform.Audio;

namespace Glimmora.Content.Sound;

/// <summary>
/// The audio manager's editor values: a track per music and effect recipe, music looping in the Music group,
/// effects once in the VFX group, a little random pitch on the sounds that repeat often (hits, steps, shots, coins),
/// and a one-second music fade.
/// </summary>
public static class GameAudioTracks
{
    public const float FadeDuration = 1f;

    private static readonly Vector2 VariedPitch = new(0.92f, 1.08f);

    private static readonly IReadOnlySet<AudioClipType> Varied = new HashSet<AudioClipType>
    {
        AudioClipType.MonsterTakeDamage, AudioClipType.PlayerTakeDamageM, AudioClipType.PlayerTakeDamageF,
        AudioClipType.PlayerRunL, AudioClipType.PlayerRunR,
        AudioClipType.CollectorSpawnSoft, AudioClipType.CollectorReleaseSoft,
        AudioClipType.UICollectorSpawnSoft, AudioClipType.UICollectorReleaseSoft,
    };

    /// <summary>Fills the manager's tracks; call before its <c>Init</c>.</summary>
    public static void Configure(AudioManager manager)
    {
        manager.fadeDuration = FadeDuration;
        manager.MainMixer = AudioMixer.Main;
        foreach (var (type, recipe) in MusicRecipes.All)
            manager.backgroundTracks[type] = Track(recipe, AudioMixer.Main.Music, Vector2.One);
        foreach (var (type, recipe) in EffectRecipes.All)
            manager.fxTracks[type] = Track(recipe, AudioMixer.Main.Vfx, IsVaried(type) ? VariedPitch : Vector2.One);
    }

    /// <summary>The recipe a clip of this game was made from, or null for a clip it does not know.</summary>
    public static SoundRecipe? FindRecipe(string clipName)
    {
        foreach (var recipe in MusicRecipes.All.Values.Concat(EffectRecipes.All.Values))
        {
            if (recipe.Name == clipName)
                return recipe;
        }
        return null;
    }

    private static bool IsVaried(AudioClipType type) => Varied.Contains(type) || (int)type / 1_000_000 == 2;

    private static AudioSourceData Track(SoundRecipe recipe, AudioMixerGroup group, Vector2 pitch) => new()
    {
        clip = new AudioClip(recipe.Name, recipe.Length),
        loop = recipe.Loop,
        mixerGroup = group,
        pitchMinMax = pitch,
    };
}
