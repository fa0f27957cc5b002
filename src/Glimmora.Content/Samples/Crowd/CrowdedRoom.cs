/*
 * Supplies a fixed room layout and fills a standing room with a repeatable load for navigation,
 * physics, particles and tweens. The caller builds the room from Grid, then its navigation
 * surface, and only then calls Populate, because the crowd is placed on points sampled from that
 * surface. Populate sets the bullet collision rules, then creates the target, chasers, bullets,
 * effects and props, which run on their own from there. One seeded generator is passed through the
 * placement, so changing the order or number of draws moves what is created afterwards.
 */
using TileGrids.Grid;
using System.Numerics;
using Glimmora.Content.Templates.Tiles;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Tweening;
using TileGrids.Tile;

namespace Glimmora.Content.Samples.Crowd;

/// <summary>
/// A full chapter-1 room of 11 x 21 (rows of stone props, a pond, spikes and a timber track) and a stand-in
/// crowd made of platform parts only, <c>scale</c> times: 60 chasing navigation agents with bodies, 500 bullets
/// (plus a tenth resting in the pool) fired from all over the room, 20 looping effects and 80 tweened props.
/// The benchmark steps it headless; the crowd sample draws it.
/// </summary>
public static class CrowdedRoom
{
    public const int Columns = 11;
    public const int Rows = 21;
    /// <summary>
    /// Counts at scale 1, which Populate multiplies: scale 16 gives 960 agents, 8000 flying bullets
    /// with 800 resting, 320 effects and 1280 tweened props.
    /// </summary>
    public const int Agents = 60;
    public const int Bullets = 500;
    public const int Effects = 20;
    public const int Tweens = 80;

    private static readonly string[] ChaserLooks = ["red_slime", "green_bat", "grey_golem", "wolf"];

    /// <summary>
    /// Returns plain tile ids with zero for an empty cell, not the ids plus one that the room store
    /// keeps; CrowdSample converts them before showing the room.
    /// </summary>
    public static int[,] Grid()
    {
        var data = new int[Rows, Columns];
        // Rows 2, 6, 10, 14 and 18 by columns 1, 3, 5, 7 and 9 make 25 stones. The pond, spikes
        // and timber below use other cells, so nothing is overwritten; check this when moving a
        // piece.
        for (var z = 2; z < 19; z += 4)
            for (var x = 1; x < 10; x += 2)
                data[z, x] = (int)TileType._21001_Stone;
        for (var x = 3; x < 8; x++)
            data[8, x] = data[9, x] = (int)TileType._21006_Water;
        data[14, 2] = data[14, 8] = (int)TileType._21004_Spikes;
        // The track fills row 16 from column 1 to 9: a start piece, seven horizontal pieces and a
        // right end. Columns 0 and 10 stay open as ways round it.
        data[16, 1] = (int)TileType._22006_TimberLeftStart;
        for (var x = 2; x < 9; x++)
            data[16, x] = (int)TileType._22010_TimberHorizontal;
        data[16, 9] = (int)TileType._22005_TimberRight;
        return data;
    }

    /// <summary>Adds the crowd to a room whose navigation surface is built.</summary>
    public static void Populate(int scale)
    {
        // Changes the matrix of the current physics world, not a copy belonging to the crowd, and
        // does so before any bullet exists.
        SetUpMatrix(PhysicsWorld.Current.Matrix);
        var random = new System.Random(3);
        // Rows run towards negative z, so the middle is at x 5.5 and z -14.805; CrowdTarget
        // circles it 3.5 to the sides and 9 along the room.
        var centre = new Vector3(Columns * 0.5f, 0f, -Rows * 0.705f);
        var target = new SceneObject("crowd target").AddComponent<CrowdTarget>();
        target.Centre = centre;
        for (var i = 0; i < Agents * scale; i++)
            Chaser(i, WalkablePoint(random), target.Transform, random);
        // The number of launch points does not grow with scale. CrowdBullets picks among them with
        // its own generator, so its launches do not disturb the draws made here.
        var launchers = new Vector3[256];
        for (var i = 0; i < launchers.Length; i++)
            launchers[i] = WalkablePoint(random);
        new SceneObject("bullets").AddComponent<CrowdBullets>().Fill(Bullets * scale, Bullets * scale / 10, launchers);
        for (var i = 0; i < Effects * scale; i++)
            Effect(i, WalkablePoint(random));
        for (var i = 0; i < Tweens * scale; i++)
            Tweened(i, WalkablePoint(random));
    }

    /// <summary>As the game has it: bullets raise events only against the other team's characters and the map.</summary>
    private static void SetUpMatrix(LayerMatrix matrix)
    {
        // Writes the bullet layer's pair with each layer, switching off those not listed; pairs
        // without the bullet layer are not touched.
        for (var layer = 0; layer < PhysicsLayers.Count; layer++)
            matrix.SetCollides(PhysicsLayers.BulletTeam0, layer, layer is PhysicsLayers.CharacterTeam1 or PhysicsLayers.MapProps or PhysicsLayers.MapEdges);
    }

    private static void Chaser(int i, Vector3 at, Transform target, System.Random random)
    {
        var body = new SceneObject($"monster {i}") { Layer = PhysicsLayers.CharacterTeam1 };
        body.Transform.Position = at;
        body.AddComponent<KinematicBody>();
        var capsule = body.AddComponent<CapsuleCollider>();
        (capsule.Center, capsule.Radius, capsule.Height) = (new Vector3(0f, 0.5f, 0f), 0.3f, 1f);
        var agent = body.AddComponent<NavAgent>();
        agent.Speed = 2f;
        var chaser = body.AddComponent<CrowdChaser>();
        (chaser.Agent, chaser.Target) = (agent, target);
        // A random first moment within the half second between paths keeps the chasers from all
        // asking for a path in the same frame.
        chaser.NextPath = (float)random.NextDouble() * CrowdChaser.RepathInterval;
        // Gives the chaser its own goal, up to 4 to either side of the target and up to 10 before
        // or behind it, so the crowd does not press onto one point.
        chaser.Offset = new Vector3(((float)random.NextDouble() - 0.5f) * 8f, 0f, ((float)random.NextDouble() - 0.5f) * 20f);
        var look = new SceneObject("look", body.Transform).AddComponent<SpriteRenderer>();
        (look.Sprite, look.Size, look.SortingOrder) = (ChaserLooks[i % ChaserLooks.Length], new Vector2(0.9f, 0.9f), TileTemplates.PropOrder + 1);
        look.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
    }

    /// <summary>
    /// At 30 particles a second living 0.8 seconds, an effect holds about 24 at a time.
    /// </summary>
    private static void Effect(int i, Vector3 at)
    {
        var o = new SceneObject($"effect {i}");
        o.Transform.Position = at;
        var effect = o.AddComponent<ParticleSystem>();
        (effect.Loop, effect.StartLifetime, effect.EmissionRate) = (true, 0.8f, 30f);
        (effect.Look.StartColor, effect.Look.EndColor) = (Color.Cyan, Color.Clear);
    }

    private static void Tweened(int i, Vector3 at)
    {
        var o = new SceneObject($"prop {i}");
        o.Transform.Position = at;
        var look = o.AddComponent<SpriteRenderer>();
        (look.Sprite, look.Size, look.SortingOrder) = ("white_bomb", new Vector2(0.6f, 0.6f), TileTemplates.PropOrder + 1);
        // The object has no parent, so the world point also serves as its local position. The
        // duration runs from 0.5 to 1.1 seconds by index (prop 9 gives 9 % 7 = 2, so 0.7), which
        // keeps the props from bobbing in step.
        o.Transform.TweenLocalPosition(at + Vector3.UnitY * 0.3f, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// Draws points over the whole room until one has walkable ground within 0.5, and returns the
    /// point found on the surface, not the one drawn. The loop has no other way out, so the surface
    /// must already be built.
    /// </summary>
    private static Vector3 WalkablePoint(System.Random random)
    {
        while (true)
        {
            var p = new Vector3((float)random.NextDouble() * Columns, 0f, -(float)random.NextDouble() * Rows * MapController.RowDepth);
            if (NavigationWorld.Current.SamplePosition(p, 0.5f, NavAreas.AllAreas, out var hit))
                return hit.Position;
        }
    }
}
