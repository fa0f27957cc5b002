/*
 * Builds a firing range when the engine loads the scene by name. Build starts the room, sets up
 * the bullet, debuff and effect managers, then turns the rows of Shooters into pairs of a shooter
 * and a dummy in the same column and hands them to BulletsSampleDirector. From then on the
 * director drives: after a short wait it goes through the pairs again and again, refilling the
 * dummy's health and having the shooter attack. A new motion law needs a new row in the table, in
 * a column no other row uses.
 */
using System.Numerics;
using Character;
using Data.Global.Chapter;
using Debuffs;
using FX;
using Glimmora.Content.Templates.Bullets;
using Glimmora.Content.Templates.Characters;
using Glimmora.Content.Templates.Effects;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Scenes;
using Glimmora.Platform.Tasks;
using TileGrids.Grid;
using TileGrids.Tile;
using Weapon;
using Weapon.Bullet;
using Weapon.Bullet.Physics.Arc;
using Weapon.Bullet.Physics.Circle;
using Weapon.Bullet.Physics.EarthMagic;
using Weapon.Bullet.Physics.Linear;
using Weapon.Bullet.Physics.LinerThenSinosoid;
using Weapon.Bullet.Physics.PingPong;
using Weapon.Bullet.Physics.Sinusoid;

namespace Glimmora.Content.Samples;

/// <summary>
/// A developer's look at the bullets ("--sample bullets"): in a walled chapter-1 room with a few stones, a row of
/// test shooters at the bottom fires at dummies at the top, one shooter per motion law (straight, arc with a blast,
/// homing, sine, straight-then-sine, circling, boomerang) and one that shoots slantwise at the right wall, its
/// shots ricocheting across the room.
/// </summary>
public static class BulletsSample
{
    /// <summary>
    /// GameLaunch looks a sample up as SamplePrefix plus the name asked for, so this must stay
    /// "sample_" followed by "bullets"; otherwise TryCheck reports that there is no such sample.
    /// </summary>
    public const string SceneName = "sample_bullets";

    private const int Columns = 11;
    private const int Rows = 21;
    /// <summary>
    /// Larger rows lie nearer the bottom, so the shots start at row 17 and head for row 5 or 4,
    /// past the stones in rows 8 to 12.
    /// </summary>
    private const int ShooterRow = 17;
    private const int DummyRow = 5;

    /// <summary>Each shooter's column, bullet, look and weapon setting.</summary>
    private static readonly (int Column, BulletType Bullet, string Look, Action<RangedWeapon> Law)[] Shooters =
    [
        (1, BulletType.FireBullet, "hero_fire", static w => (w.physicsType, w.linearPhysics) = (PhysicsType.Linear, new LinearPhysicsData())),
        (2, BulletType.CannonBullet, "hero_earth", static w => (w.physicsType, w.arcPhysics, w.endExplosionRadius) = (PhysicsType.Arc, new ArcPhysicsData { heightDistanceBased = true, height = 0.25f }, 1.5f)),
        (3, BulletType.EarthBullet, "hero_earth", static w => (w.physicsType, w.earthMagicPhysics, w.offsetTo) = (PhysicsType.EarthMagic, new EarthMagicPhysicsData { AngleSpeed = 70f }, new Vector3(-5f, 0.7f, 0f))),
        (4, BulletType.WaterBullet, "hero_water", static w => (w.physicsType, w.sinusoidPhysics) = (PhysicsType.Sinusoid, new SinusoidPhysicsData { Amplitude = 0.6f, Frequency = 0.8f })),
        (5, BulletType.RoundBlue, "hero_water", static w => (w.physicsType, w.linearThenSinusoidPhysics) = (PhysicsType.LinearThenSinusoid, new LinearThenSinusoidPhysicsData { Amplitude = 0.7f, Frequency = 1f, LinerMoveDuration = 0.6f, wait = 0.3f })),
        (6, BulletType.OrbElemental, "hero_fire", static w => (w.physicsType, w.circlePhysic) = (PhysicsType.Circle, new CirclePhysicsData { angleSpeed = 60f })),
        (9, BulletType.Skeleton, "hero_fire", static w => (w.physicsType, w.pingPongPhysics) = (PhysicsType.PingPong, new PingPongPhysicsData { MaxDistance = 7f, BackAngleSpeed = 720f })),
        (7, BulletType.ArchersBullet, "hero_water", static w => (w.physicsType, w.linearPhysics, w.offsetTo) = (PhysicsType.Linear, new LinearPhysicsData(), new Vector3(12f, 0.7f, 0f))),
    ];

    /// <summary>
    /// The column comes first here while the grid is indexed row first. Columns 2, 4 and 5 are also
    /// shooters' columns, so the arc, sine and straight-then-sine shots have a stone between them
    /// and their dummies.
    /// </summary>
    private static readonly (int Column, int Row)[] Stones = [(2, 10), (5, 12), (4, 8), (8, 9)];

    public static void Register(Engine engine) => engine.Scenes.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        // The task is not awaited, so the code below may run before the room is finished; the
        // director's 0.3 second wait covers the gap before the first volley.
        RoomViewer.Stand(ChapterType.Chapter1, Grid()).Forget("Showing the room");
        var managers = new SceneObject("Managers").Transform;
        var bullets = managers.Object.AddComponent<BulletsManager>();
        bullets.templates = BulletTemplates.Objects(managers);
        managers.Object.AddComponent<DebuffManager>();
        EffectTemplates.Fill(managers.Object.AddComponent<FXManager>());
        var director = new SceneObject("Director").AddComponent<BulletsSampleDirector>();
        // A fresh weapon is built for each row, so a law changes its own shooter's weapon and no
        // other. Only the archers' bullet, the one aimed slantwise at the wall, gets 3 ricochets;
        // the rest get 0.
        foreach (var (column, bullet, look, law) in Shooters)
            director.pairs.Add((Shooter(column, look, Weapon(bullet, law), ricochets: bullet == BulletType.ArchersBullet ? 3 : 0), Dummy(column)));
        // Runs after templates is assigned; keep that order when adding managers or shooters.
        bullets.Init();
    }

    private static int[,] Grid()
    {
        // Cells not named in Stones keep the array's initial zero, which the room store reads as
        // empty. That is why a stone is stored as its id plus one.
        var grid = new int[Rows, Columns];
        foreach (var (column, row) in Stones)
            grid[row, column] = (int)TileType._21001_Stone + 1;
        return grid;
    }

    private static RangedWeapon Weapon(BulletType bullet, Action<RangedWeapon> law)
    {
        var weapon = new RangedWeapon
        {
            description = "sample " + bullet,
            bulletId = bullet,
            bulletSpeed = 6f,
            offsetFrom = new Vector3(0f, 0.7f, 0.4f),
            offsetTo = new Vector3(0f, 0.7f, 0f),
        };
        // Applied after the shared defaults so that a law can override them: the earth bullet
        // moves offsetTo from (0, 0.7, 0) to (-5, 0.7, 0), and the archers' bullet to (12, 0.7,
        // 0), which turns its shot sideways.
        law(weapon);
        return weapon;
    }

    private static CharacterBase Shooter(int column, string look, WeaponBase weapon, int ricochets)
    {
        var body = Fighter("shooter", column, ShooterRow, "Hero", look);
        body.attributes.ricochetForWallsCount.AddOffset(ricochets);
        body.Weapon = weapon;
        return body;
    }

    /// <summary>
    /// Odd columns stand one row further up: column 3 gives row 4 and a green bat, column 4 gives
    /// row 5 and a red slime, so dummies in neighbouring columns are staggered.
    /// </summary>
    private static CharacterBase Dummy(int column) => Fighter("dummy", column, DummyRow - (column % 2), "TestFighter", column % 2 == 0 ? "red_slime" : "green_bat");

    private static CharacterBase Fighter(string name, int column, int row, string kind, string look)
    {
        var root = new SceneObject($"{name} {column}");
        var controller = root.AddComponent<CharacterControllerBase>();
        var body = FighterBodies.Build<CharacterBase>(root.Transform, name + " body", kind);
        // The controller must hold its body before Init, and the body is warped to its cell only
        // after Init.
        controller.character = body;
        controller.Init();
        body.Warp(MapController.CenterCellToPosition(column, 0, row, MapController.TileSize, MapController.TileGap));
        var sprite = new SceneObject("look", body.MainNode!.Transform).AddComponent<SpriteRenderer>();
        // Raised by 0.55, half the sprite's height of 1.1, so the picture stands on the floor
        // instead of being sunk in it.
        sprite.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        (sprite.Sprite, sprite.Size) = (look, new Vector2(1f, 1.1f));
        return body;
    }
}
