/*
 * Checks that the effect and music ids, the sound recipes and the configured tracks agree with one
 * another. Ids are compared with the recipe tables, recipes are rendered to samples and tested for
 * loudness and difference, and GameAudioTracks is checked to lead from a track's clip name back to
 * its recipe. Adding an effect id therefore also needs a recipe, a track and a new expected count.
 */
using Audio;
using Glimmora.Content.Sound;
using Glimmora.Platform.Audio;
using Glimmora.Platform.Hosting;

namespace Glimmora.Tests.Framework.Audio;

public sealed class SoundRecipesTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_effect_and_music_id_has_a_recipe_that_renders_to_an_audible_distinct_sound()
    {
        // Enum.GetValues returns a value for each name, so names sharing one value would be
        // counted twice without Distinct. None is left out because it stands for no sound.
        var effectIds = Enum.GetValues<AudioClipType>().Where(t => t != AudioClipType.None).Distinct().ToList();
        var musicIds = Enum.GetValues<AudioBackgroundClipType>().Where(t => t != AudioBackgroundClipType.None).ToList();
        Assert.Equal(70, effectIds.Count);
        // Sorting both sides makes this a comparison of sets: it fails on an id without a recipe
        // and on a recipe without an id.
        Assert.Equal(effectIds.Order(), EffectRecipes.All.Keys.Order());
        Assert.Equal(musicIds.Order(), MusicRecipes.All.Keys.Order());

        var recipes = EffectRecipes.All.Values.Concat(MusicRecipes.All.Values).ToList();
        var renders = recipes.Select(r => SoundRenderer.Render(r, 8000)).ToList();
        Assert.All(renders, samples => Assert.Contains(samples, s => MathF.Abs(s) > 0.05f));
        Assert.Equal(recipes.Count, renders.Select(Fingerprint).Distinct().Count());
        // Names must be unique because FindRecipe identifies a recipe by name alone.
        Assert.Equal(recipes.Count, recipes.Select(r => r.Name).Distinct().Count());
    }

    [Fact]
    public void Effects_are_short_one_shots_and_the_music_loops()
    {
        // The recipe name is passed as the assertion message, so a failure tells which recipe
        // broke the limit.
        Assert.All(EffectRecipes.All.Values, r => Assert.True(!r.Loop && r.Length is > 0f and <= 1.5f, r.Name));
        Assert.All(MusicRecipes.All.Values, r => Assert.True(r.Loop && r.Length >= 5f, r.Name));
    }

    [Fact]
    public void Configured_tracks_name_their_clips_after_recipes_that_can_be_found_again()
    {
        var manager = new AudioManager();
        GameAudioTracks.Configure(manager);

        Assert.Equal(70, manager.fxTracks.Count);
        var click = manager.fxTracks[AudioClipType.Click];
        Assert.Same(AudioMixer.Main.Vfx, click.mixerGroup);
        Assert.Same(EffectRecipes.All[AudioClipType.Click], GameAudioTracks.FindRecipe(click.clip!.Name));
        var battle = manager.backgroundTracks[AudioBackgroundClipType.Battle];
        Assert.True(battle.loop);
        Assert.Same(AudioMixer.Main.Music, battle.mixerGroup);
        Assert.Null(GameAudioTracks.FindRecipe("fx/unknown"));
    }

    /// <summary>
    /// Takes every 97th sample, at most 64 of them, rounded to three decimals, so it looks no
    /// further than index 63 × 97 = 6111. Sounds that differ only between those points or later
    /// count as equal.
    /// </summary>
    private static string Fingerprint(float[] samples) =>
        string.Join(",", samples.Where((_, i) => i % 97 == 0).Take(64).Select(s => MathF.Round(s, 3)));
}
