using System.Numerics;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Content.Templates.Tiles;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Samples.Crowd;

/// <summary>
/// A bullet manager stand-in: every physics step it moves each flying bullet, tests all of them with one batch of
/// five short rays a bullet (three at the other team, one at walls, one at props) and swaps a bullet that hit a
/// wall or a prop, or flew its time, for a resting one of the pool, fired from a random spot of the room.
/// </summary>
public sealed class CrowdBullets : Behaviour
{
    private const float Speed = 8f;
    private const float Lifetime = 2f;
    private const float Radius = 0.15f;

    private readonly System.Random random = new(11);
    private SceneObject[] flying = [];
    private Queue<SceneObject> resting = new();
    // Each flying bullet's body, place, direction and side (a ray's width to the right) side by side, so a step
    // walks arrays and only writes the bodies it moves.
    private Transform[] bodies = [];
    private Vector3[] positions = [];
    private Vector3[] directions = [];
    private Vector3[] sides = [];
    private float[] launched = [];
    private RaycastCommand[] commands = [];
    private RaycastHit[] hits = [];
    private Vector3[] launchers = [];

    public void Fill(int count, int spares, Vector3[] from)
    {
        launchers = from;
        (flying, bodies, positions, directions, sides, launched) = (new SceneObject[count], new Transform[count], new Vector3[count], new Vector3[count], new Vector3[count], new float[count]);
        (commands, hits) = (new RaycastCommand[count * 5], new RaycastHit[count * 5]);
        resting = new Queue<SceneObject>(spares + 1);
        for (var i = 0; i < count + spares; i++)
        {
            var body = new SceneObject($"bullet {i}") { Layer = PhysicsLayers.BulletTeam0 };
            var trigger = body.AddComponent<SphereCollider>();
            (trigger.Radius, trigger.IsTrigger) = (Radius, true);
            var look = body.AddComponent<SpriteRenderer>();
            (look.Sprite, look.Size, look.SortingOrder) = ("bullet_fire", new Vector2(Radius * 2.5f), TileTemplates.PropOrder + 2);
            if (i < count)
                Launch(i, body);
            else
            {
                body.SetActive(false);
                resting.Enqueue(body);
            }
        }
    }

    protected override void FixedUpdate()
    {
        var step = Time.DeltaTime * Speed;
        for (var i = 0; i < flying.Length; i++)
        {
            var from = positions[i] - directions[i] * 0.25f;
            bodies[i].Position = positions[i] += directions[i] * step;
            Fill(i, from, step + 0.35f);
        }
        PhysicsWorld.Current.RaycastBatch(commands, hits, commands.Length);
        var now = Time.TimeSinceStart;
        for (var i = 0; i < flying.Length; i++)
            if (hits[i * 5 + 3].HasHit || hits[i * 5 + 4].HasHit || now - launched[i] > Lifetime)
                Swap(i);
    }

    private void Fill(int i, Vector3 from, float distance)
    {
        var (d, side) = (directions[i], sides[i]);
        var characters = 1 << PhysicsLayers.CharacterTeam1;
        commands[i * 5] = new RaycastCommand(from, d, distance, characters);
        commands[i * 5 + 1] = new RaycastCommand(from - side, d, distance, characters);
        commands[i * 5 + 2] = new RaycastCommand(from + side, d, distance, characters);
        commands[i * 5 + 3] = new RaycastCommand(from, d, distance, 1 << PhysicsLayers.MapEdges);
        commands[i * 5 + 4] = new RaycastCommand(from, d, distance, 1 << PhysicsLayers.MapProps);
    }

    private void Swap(int i)
    {
        var spent = flying[i];
        spent.SetActive(false);
        resting.Enqueue(spent);
        var next = resting.Dequeue();
        next.SetActive(true);
        Launch(i, next);
    }

    private void Launch(int i, SceneObject body)
    {
        var angle = (float)random.NextDouble() * MathF.Tau;
        (flying[i], bodies[i]) = (body, body.Transform);
        directions[i] = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
        sides[i] = Vector3.Normalize(Vector3.Cross(directions[i], Vector3.UnitY)) * Radius;
        launched[i] = Time.TimeSinceStart;
        body.Transform.Position = positions[i] = launchers[random.Next(launchers.Length)] + Vector3.UnitY * 0.5f;
    }
}
