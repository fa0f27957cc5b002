/*
 * Checks that each bullet type can be built from its template, looks unlike the others and can be
 * seen on the floors it flies over, and that the main scene's collision rules let bullets meet the
 * right layers. The constructor registers the game's content with a fresh host, and the tests then
 * build bullets from its template registry. For visibility, the body sprite is painted, its solid
 * pixels are kept by Opaque and each is measured against the floor colour with Distance.
 */
using Data.Global.Chapter;
using Glimmora.Content;
using Glimmora.Content.Art;
using Glimmora.Content.Art.Tiles;
using Glimmora.Content.Templates.Bullets;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Rendering;
using Weapon.Bullet;

namespace Glimmora.Tests.Content.Bullets;

/// <summary>The bullet content: a template for every type, each with its own look that stands out on every chapter's floor.</summary>
public sealed class BulletContentTests : IDisposable
{
    // A good part of the body, not all: the ink edge carries it on pale floors, the bright fill on dark ones.
    private const float MinStandingOut = 0.35f;

    private readonly GameHost host = new();

    public BulletContentTests() => GameContent.Register(host.Engine);

    public void Dispose() => host.Dispose();

    private TemplateRegistry Templates => host.Engine.Service<TemplateRegistry>();

    [Fact]
    public void Every_bullet_type_has_a_template_and_every_flying_one_its_own_body_trail_and_effects()
    {
        var sprites = new HashSet<string>();
        foreach (var type in Enum.GetValues<BulletType>())
        {
            var bullet = Templates.Instantiate(BulletTemplates.Key(type)).GetComponent<BulletBase>();
            Assert.NotNull(bullet);
            // The collided bullet is only checked for its class and left out of the rest, so it
            // needs no look, sound or effects of its own.
            if (type == BulletType.CollidedBullet)
            {
                Assert.IsType<CollidedBullet>(bullet);
                continue;
            }
            Assert.Equal(2, bullet.particles.Length);
            // Add returns false for a sprite already in the set, so two types with the same body
            // sprite fail here. Index 0 of the particles is the body.
            Assert.True(sprites.Add(bullet.particles[0].Look.Sprite!), $"{type} shares its look");
            Assert.NotNull(SpriteLibrary.Find(bullet.particles[0].Look.Sprite!));
            Assert.NotEqual(Audio.AudioClipType.None, bullet.spawnAudio);
            foreach (var fx in new[] { bullet.ShotFX, bullet.HitToCharacterFX, bullet.HitToPropFX, bullet.ExplodeFX })
                Assert.True(Templates.Contains(fx.effect!), $"{type}: no effect '{fx.effect}'");
        }
        Assert.True(Templates.Contains("Other/bullet_shadow"));
    }

    [Fact]
    public void Every_bullet_body_stands_out_on_every_chapters_floor()
    {
        var faults = new List<string>();
        foreach (var type in Enum.GetValues<BulletType>().Where(t => t != BulletType.CollidedBullet))
        {
            var sprite = Templates.Instantiate(BulletTemplates.Key(type)).GetComponent<BulletBase>()!.particles[0].Look.Sprite!;
            var pixels = Opaque(SpritePainter.Paint(SpriteLibrary.Find(sprite)!));
            foreach (var chapter in Enum.GetValues<ChapterType>().Where(c => c != ChapterType.None))
                for (var style = 0; style < 3; style++)
                {
                    var floor = TilePalette.For(chapter, style).Floor;
                    // A pixel stands out when its colour lies more than 0.3 from the floor's. If
                    // 40 of 100 pixels do, the share is 0.4 and passes; at 35 it is refused, since
                    // the share must be above the minimum.
                    var share = pixels.Count(p => Distance(p, floor) > 0.3f) / (float)pixels.Count;
                    if (share <= MinStandingOut)
                        faults.Add($"{sprite} on {chapter} style {style}: only {share:P0} of it stands out");
                }
        }
        // The faults are collected over all bodies, chapters and styles, so the message shows each
        // bad pairing at once.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("Bullet_Team0", "Character_Team1", true)]
    [InlineData("Bullet_Team1", "Character_Team0", true)]
    [InlineData("Bullet_Team0", "Character_Team0", false)]
    [InlineData("Bullet_Team0", "Map_Edges", true)]
    [InlineData("Bullet_Team1", "Map_Props", true)]
    [InlineData("Bullet_Team0", "Bullet_Team1", false)]
    [InlineData("Bullet_Team0", "Bullet_Team0", false)]
    [InlineData("Character_Team0", "Character_Team1", true)]
    public void In_the_main_scene_bullets_touch_only_the_other_sides_fighters_and_the_rooms_tiles(string a, string b, bool touch)
    {
        // A new matrix is filled by the same Configure that holds the scene's rules, so no scene
        // has to be loaded.
        var matrix = new LayerMatrix();
        Glimmora.Content.Scenes.CollisionMatrix.Configure(matrix);
        Assert.Equal(touch, matrix.Collides(PhysicsLayers.NameToLayer(a), PhysicsLayers.NameToLayer(b)));
    }

    /// <summary>The body's solid pixels; its soft halo is left out, as it only glows over the floor.</summary>
    private static List<Color> Opaque(SpriteImage image)
    {
        var pixels = new List<Color>();
        // Steps pixel by pixel through the RGBA bytes. An alpha above 230 of 255, about nine
        // tenths, counts as solid, and the bytes are scaled to 0 to 1 to match the floor's colour.
        for (var i = 0; i + 3 < image.Rgba.Length; i += 4)
            if (image.Rgba[i + 3] > 230)
                pixels.Add(new Color(image.Rgba[i] / 255f, image.Rgba[i + 1] / 255f, image.Rgba[i + 2] / 255f));
        return pixels;
    }

    /// <summary>
    /// Straight-line distance in RGB, from 0 for equal colours to about 1.73 between black and
    /// white. A difference of 0.2 in all three channels gives 0.35 and counts as standing out; 0.1
    /// gives 0.17 and does not.
    /// </summary>
    private static float Distance(Color a, Color b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
