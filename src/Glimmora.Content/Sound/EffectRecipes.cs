/*
 * Builds the table from effect id to SoundRecipe when the class is first used. Build lists the ids
 * and calls small shape helpers, which return ToneLayer arrays with frequencies, times and volumes
 * filled in; its local Add joins those arrays into one named recipe. GameAudioTracks.Configure
 * makes a Vfx track from each entry, and FindRecipe leads from a clip name back to the recipe,
 * whose layers SoundRenderer can turn into samples.
 */
using Audio;

namespace Glimmora.Content.Sound;

/// <summary>
/// The recipe of every sound effect id: short square blips for clicks and ticks, bright two-note chimes for
/// coins, soft rising tones for hearts, noise bursts pitched by bullet family for shots, low thumps for hits,
/// vowel-like sweeps for voices (the female one higher), a crack with rumble for thunder, decaying noise for
/// explosions. Each id has its own pitches, so no two effects sound alike.
/// </summary>
public static class EffectRecipes
{
    /// <summary>
    /// Build reads no other static state, so the position of this initialiser does not matter. An
    /// exception inside it, such as one for a duplicate id, surfaces as a
    /// TypeInitializationException when the class is used.
    /// </summary>
    public static IReadOnlyDictionary<AudioClipType, SoundRecipe> All { get; } = Build();

    /// <summary>
    /// FindRecipe matches clips by this exact name. The prefix keeps effects apart from the
    /// "music/" names, and because the rest is the enum member's name, renaming a member renames
    /// its clip.
    /// </summary>
    public static string ClipName(AudioClipType type) => "fx/" + type;

    private static Dictionary<AudioClipType, SoundRecipe> Build()
    {
        var recipes = new Dictionary<AudioClipType, SoundRecipe>();
        // Parts are joined without shifting their start times, so they sound together and not in
        // turn: TalentPunch's thump and blip both begin at 0. Dictionary.Add throws on an id added
        // twice, and SoundRecipe throws if the parts hold no layer.
        void Add(AudioClipType type, params ToneLayer[][] parts) => recipes.Add(type, new SoundRecipe(ClipName(type), [.. parts.SelectMany(p => p)]));

        Add(AudioClipType.Click, Blip(1800f, 0.04f));
        Add(AudioClipType.TalentPunch, Thump(220f), Blip(660f, 0.06f));
        Add(AudioClipType.WindowNpcOpen, Notes(Waveform.Triangle, 0.08f, 523f, 659f, 784f));
        Add(AudioClipType.WindowLooseOpen, Notes(Waveform.Triangle, 0.16f, 392f, 330f, 262f));
        Add(AudioClipType.WindowWinOpen, Notes(Waveform.Square, 0.1f, 523f, 659f, 784f, 1047f));
        Add(AudioClipType.WindowLuckyWheelTick, Blip(2400f, 0.02f));
        Add(AudioClipType.WindowLuckyWheelFinish, Notes(Waveform.Square, 0.07f, 784f, 988f, 1175f));
        Add(AudioClipType.WindowSelectAbilityRoll, Sweep(Waveform.Triangle, 300f, 1200f, 0.25f));
        Add(AudioClipType.UICollectorSpawnSoft, Chime(1319f, 1568f));
        Add(AudioClipType.UICollectorReleaseSoft, Chime(1568f, 2093f));
        Add(AudioClipType.UICollectorSpawnEnergy, Sweep(Waveform.Saw, 400f, 900f, 0.12f));
        Add(AudioClipType.UICollectorReleaseEnergy, Sweep(Waveform.Saw, 600f, 1400f, 0.1f));
        Add(AudioClipType.PurchaseForSoftM, Voice(150f, 1.2f), Chime(1175f, 1397f));
        Add(AudioClipType.PurchaseForSoftF, Voice(260f, 1.2f), Chime(1175f, 1397f));
        Add(AudioClipType.ActionIsImpossibleM, Voice(130f, 0.8f), Blip(180f, 0.12f));
        Add(AudioClipType.ActionIsImpossibleF, Voice(230f, 0.8f), Blip(180f, 0.12f));
        Add(AudioClipType.Upgrade, Notes(Waveform.Square, 0.06f, 440f, 554f, 659f, 880f));
        Add(AudioClipType.PlayerRunL, Noise(1800f, 0.05f, 0.25f));
        Add(AudioClipType.PlayerRunR, Noise(2100f, 0.05f, 0.25f));
        Add(AudioClipType.PlayerTakeDamageM, Voice(140f, 0.7f), Thump(110f));
        Add(AudioClipType.PlayerTakeDamageF, Voice(250f, 0.7f), Thump(110f));
        Add(AudioClipType.PlayerDiedM, Voice(120f, 0.5f), Sweep(Waveform.Triangle, 220f, 80f, 0.6f));
        Add(AudioClipType.PlayerDiedF, Voice(220f, 0.5f), Sweep(Waveform.Triangle, 330f, 110f, 0.6f));
        Add(AudioClipType.PlayerSpawn, Sweep(Waveform.Sine, 200f, 800f, 0.35f), Noise(6000f, 0.3f, 0.15f));
        // With shape 1.5 the formant ends at 3 + 1.5 = 4.5 times the fundamental, where it began,
        // so it holds its pitch while the fundamental rises 2.5 percent. The lower shapes used
        // above make both fall.
        Add(AudioClipType.KillLastMonsterM, Voice(155f, 1.5f));
        Add(AudioClipType.KillLastMonsterF, Voice(270f, 1.5f));
        Add(AudioClipType.LevelUp, Notes(Waveform.Triangle, 0.08f, 523f, 784f, 1047f, 1568f));
        Add(AudioClipType.MonsterTakeDamage, Thump(150f));
        Add(AudioClipType.CollectorSpawnSoft, Chime(988f, 1319f));
        Add(AudioClipType.CollectorReleaseSoft, Chime(1760f, 2349f));
        Add(AudioClipType.CollectorSpawnHeart, Sweep(Waveform.Sine, 330f, 495f, 0.2f));
        Add(AudioClipType.CollectorReleaseHeart, Sweep(Waveform.Sine, 440f, 880f, 0.25f));

        // The noise rate comes first, then the pitch of the square layer. The pairs run from 9000
        // and 1400 for the laser down to 900 and 90 for the cannon.
        Add(AudioClipType.FireBulletSpawn, Shot(5000f, 520f));
        Add(AudioClipType.ArchersBulletSpawn, Shot(7000f, 900f));
        Add(AudioClipType.GolemBulletSpawn, Shot(1200f, 140f));
        Add(AudioClipType.PlantsBulletSpawn, Shot(3000f, 380f));
        Add(AudioClipType.RoundFireDragonBulletSpawn, Shot(2200f, 260f));
        Add(AudioClipType.TreeStumpBulletSpawn, Shot(1600f, 200f));
        Add(AudioClipType.WhiteLivingBombBulletSpawn, Shot(2600f, 320f));
        Add(AudioClipType.WaterBulletSpawn, Shot(4200f, 700f));
        Add(AudioClipType.EarthBulletSpawn, Shot(1400f, 170f));
        Add(AudioClipType.LaserBulletSpawn, Shot(9000f, 1400f));
        Add(AudioClipType.CannonBulletSpawn, Shot(900f, 90f));
        Add(AudioClipType.RoundBlueBulletSpawn, Shot(6000f, 1100f));
        Add(AudioClipType.FallDownFireBulletSpawn, Shot(3500f, 460f));
        Add(AudioClipType.GolemBulletSmallSpawn, Shot(1900f, 240f));
        Add(AudioClipType.SkeletonBulletSpawn, Shot(4800f, 600f));
        Add(AudioClipType.OrbElementalBulletSpawn, Shot(5500f, 820f));

        Add(AudioClipType.MonsterWingedBatAttack, Sweep(Waveform.Square, 1400f, 900f, 0.08f));
        Add(AudioClipType.MonsterTreeStumpJumpStart, Sweep(Waveform.Triangle, 180f, 360f, 0.15f));
        Add(AudioClipType.MonsterTreeStumpJumpEnd, Thump(95f));
        Add(AudioClipType.MonsterSlimeAttack, Sweep(Waveform.Sine, 500f, 250f, 0.12f));
        // Both sweeps leave 300 Hz at the same moment, one rising to 700 and one falling to 150,
        // so a single tone splits in two.
        Add(AudioClipType.MonsterSlimeDivision, Sweep(Waveform.Sine, 300f, 700f, 0.14f), Sweep(Waveform.Sine, 300f, 150f, 0.14f));
        Add(AudioClipType.MonsterSkullDivision, Noise(2500f, 0.12f, 0.5f), Thump(170f));
        Add(AudioClipType.MonsterSnakeAttack, Noise(8000f, 0.2f, 0.35f));
        Add(AudioClipType.MonsterWolfAttack, Sweep(Waveform.Saw, 260f, 140f, 0.18f));
        Add(AudioClipType.MonsterMummiesJumpStart, Sweep(Waveform.Triangle, 140f, 280f, 0.18f));
        Add(AudioClipType.MonsterMummiesJumpEnd, Thump(80f), Noise(900f, 0.1f, 0.3f));
        Add(AudioClipType.MonsterSpearSkeletonAttack, Noise(5200f, 0.07f, 0.45f), Blip(1100f, 0.03f));
        Add(AudioClipType.MonsterSwordSkeletonAttack, Noise(6500f, 0.09f, 0.45f), Blip(1500f, 0.03f));

        Add(AudioClipType.BossGiantTreeStumpJumpStart, Sweep(Waveform.Triangle, 90f, 200f, 0.3f));
        Add(AudioClipType.BossGiantTreeStumpJumpEnd, Thump(55f), Explosion(700f, 0.4f));
        Add(AudioClipType.BossGiantTreeStumpSpawnMinion, Notes(Waveform.Saw, 0.09f, 196f, 247f, 294f));
        Add(AudioClipType.BossGiantSkullDivision, Explosion(1500f, 0.35f), Thump(120f));
        Add(AudioClipType.BossGianRockGolemSpawтMinion, Notes(Waveform.Saw, 0.1f, 147f, 175f, 220f));

        Add(AudioClipType.SpellFireStrike, Explosion(3000f, 0.3f), Sweep(Waveform.Saw, 400f, 100f, 0.3f));
        Add(AudioClipType.SpellThunderboltMark, Sweep(Waveform.Square, 1800f, 2400f, 0.15f));
        // The 0.08 s crack lies over the start of the rumble, whose noise rate sinks from 400 to
        // 80 in 0.9 s. Together the volumes can reach 1.5, and SoundRenderer clips what exceeds 1.
        Add(AudioClipType.SpellThunderboltThunder, Noise(10000f, 0.08f, 0.8f), Explosion(400f, 0.9f));
        Add(AudioClipType.SpellFallDownFireballMark, Sweep(Waveform.Sine, 1200f, 600f, 0.3f));
        Add(AudioClipType.SpellFallDownFireballExplosion, Explosion(2000f, 0.6f), Thump(70f));
        return recipes;
    }

    /// <summary>
    /// The release is half the duration, so even the 0.02 s wheel tick keeps about 0.008 s at full
    /// level between its attack and its fade.
    /// </summary>
    private static ToneLayer[] Blip(float frequency, float duration) =>
        [new(Waveform.Square, frequency, frequency, 0f, duration, 0.4f, 0.002f, duration * 0.5f)];

    /// <summary>
    /// The second note enters at 0.07 s while the first, which ends at 0.08 s, is still fading, so
    /// there is no gap. The pair lasts 0.25 s.
    /// </summary>
    private static ToneLayer[] Chime(float first, float second) =>
    [
        new(Waveform.Sine, first, first, 0f, 0.08f, 0.5f, 0.002f, 0.04f),
        new(Waveform.Sine, second, second, 0.07f, 0.18f, 0.5f, 0.002f, 0.15f),
    ];

    /// <summary>
    /// The last 40 percent of the duration fades, so the end of the glide is its quiet part: the
    /// final 0.1 s of a 0.25 s sweep.
    /// </summary>
    private static ToneLayer[] Sweep(Waveform wave, float from, float to, float duration) =>
        [new(wave, from, to, 0f, duration, 0.45f, 0.01f, duration * 0.4f)];

    /// <summary>
    /// The pitch drops to 45 percent within a fixed 0.16 s, so 220 Hz ends at 99 Hz.
    /// </summary>
    private static ToneLayer[] Thump(float frequency) =>
        [new(Waveform.Sine, frequency, frequency * 0.45f, 0f, 0.16f, 0.8f, 0.002f, 0.12f)];

    /// <summary>
    /// The same rate at both ends keeps the colour constant. SoundRenderer picks at most one new
    /// value per sample, so rates above the sample rate make no further difference.
    /// </summary>
    private static ToneLayer[] Noise(float rate, float duration, float volume) =>
        [new(Waveform.Noise, rate, rate, 0f, duration, volume, 0.002f, duration * 0.6f)];

    /// <summary>
    /// The noise rate sinks to a fifth, for example 3000 to 600, so the burst darkens as it decays.
    /// The release takes 90 percent of the duration, which makes it fade almost from the start.
    /// </summary>
    private static ToneLayer[] Explosion(float rate, float duration) =>
        [new(Waveform.Noise, rate, rate * 0.2f, 0f, duration, 0.7f, 0.002f, duration * 0.9f)];

    /// <summary>
    /// The square layer falls an octave in 0.07 s under slightly longer noise. The volumes add up
    /// to 0.6, so a shot on its own is not clipped.
    /// </summary>
    private static ToneLayer[] Shot(float noiseRate, float pitch) =>
    [
        .. Noise(noiseRate, 0.08f, 0.35f),
        new(Waveform.Square, pitch, pitch * 0.5f, 0f, 0.07f, 0.25f, 0.002f, 0.05f),
    ];

    /// <summary>A vowel-like sweep: a buzzy fundamental with a formant that glides; <paramref name="shape"/> bends the glide.</summary>
    private static ToneLayer[] Voice(float fundamental, float shape) =>
    [
        new(Waveform.Saw, fundamental, fundamental * (0.8f + 0.15f * shape), 0f, 0.28f, 0.3f, 0.02f, 0.12f),
        new(Waveform.Sine, fundamental * 4.5f, fundamental * (3f + shape), 0f, 0.28f, 0.25f, 0.02f, 0.12f),
    ];

    /// <summary>
    /// A run of n notes lasts n + 0.5 steps: LevelUp's four notes at 0.08 s take 0.36 s. With no
    /// frequencies the result is empty, and SoundRecipe refuses a recipe that has no other layer.
    /// </summary>
    private static ToneLayer[] Notes(Waveform wave, float step, params float[] frequencies)
    {
        var layers = new ToneLayer[frequencies.Length];
        // Each note lasts one and a half steps and fades over the last whole one, so it is at half
        // level when the next note starts and the run sounds connected.
        for (var i = 0; i < frequencies.Length; i++)
            layers[i] = new ToneLayer(wave, frequencies[i], frequencies[i], i * step, step * 1.5f, 0.35f, 0.004f, step);
        return layers;
    }
}
