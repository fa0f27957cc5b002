using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;

namespace Glimmora.Platform.Tests.Physics;

/// <summary>
/// Colliders of a layer that no query or trigger pair reads are brought up to date only when one does: whatever
/// happened to them meanwhile (moves near and far, pooling, a new layer, a second collider on the object switched
/// off or on), the first query or step that reads them must find them where they are now.
/// </summary>
public sealed class UnreadLayerTests : IDisposable
{
    private const int FirstLayer = 10;
    private const int Layers = 4;

    private readonly GameHost host = new();

    private static PhysicsWorld World => PhysicsWorld.Current;

    public void Dispose() => host.Dispose();

    // Rounds of moves, pooling and layer switches, each followed by rays that read only some layers, so others
    // stay unread for rounds; every ray must hit what a check of every live collider finds. 600 rays run on helpers.
    [Theory]
    [InlineData(1, 120, 40)]
    [InlineData(2, 300, 600)]
    [InlineData(3, 60, 600)]
    public void A_crowd_that_moves_unread_is_hit_where_a_check_of_every_collider_finds_it(int seed, int count, int rays)
    {
        var random = new System.Random(seed);
        var crowd = Enumerable.Range(0, count).Select(i => Member(i, random)).ToList();
        // Odd rounds hand the batch as the first rays of longer arrays: what lies past them is neither read nor written.
        var results = new RaycastHit[rays + 2];
        var untouched = new RaycastHit { Distance = -1f };
        for (var round = 0; round < 12; round++)
        {
            Shuffle(crowd, random);
            // Each ray reads one or both of the round's layers: the batch must bring up to date what any of them reads.
            int[] masks = round % 3 == 0 ? [PhysicsWorld.AllLayers] : [1 << (FirstLayer + random.Next(Layers)), 1 << (FirstLayer + random.Next(Layers))];
            var commands = Enumerable.Range(0, rays + 2).Select(_ => Ray(random, masks[random.Next(masks.Length)])).ToArray();
            (results[rays], results[rays + 1]) = (untouched, untouched);

            if (round % 2 == 0)
                World.RaycastBatch(commands.AsSpan(0, rays), results);
            else
                World.RaycastBatch(commands, results, rays);

            Assert.Equal([untouched, untouched], results[rays..]);

            for (var i = 0; i < rays; i++)
            {
                var expected = Nearest(crowd, commands[i]);
                Assert.True(ReferenceEquals(expected?.Collider, results[i].Collider), $"round {round}, ray {i}: {Name(expected?.Collider)} expected, {Name(results[i].Collider)} hit");
                if (expected is { } e)
                    Assert.Equal(e.Distance, results[i].Distance, 1e-3f);
            }
            if (round % 4 == 1)
                host.Step();
        }
    }

    // The bullets' layer is read by no query and, while no one listens, not by the step either: the bullet that
    // moved onto the monster meets it there, the one that left it is not reported at its old place.
    [Theory]
    [InlineData("monster")]
    [InlineData("bullet")]
    [InlineData("late trigger")]
    public void A_listener_that_comes_hears_the_unread_triggers_where_they_are_now(string change)
    {
        const int bullets = 12, monsters = 11;
        var journal = new List<string>();
        var monster = PhysicsQueryTests.Sphere("monster", Vector3.Zero, 0.5f, monsters);
        // Alone on its layer, the late trigger makes it one that the step reads.
        var arriving = change == "late trigger"
            ? PhysicsQueryTests.Sphere("arriving", new Vector3(6, 0, 0), 0.3f, bullets + 1)
            : PhysicsQueryTests.Sphere("arriving", new Vector3(6, 0, 0), 0.3f, bullets, trigger: true);
        var leaving = PhysicsQueryTests.Sphere("leaving", new Vector3(0.2f, 0, 0), 0.3f, bullets, trigger: true);
        // Read once, so the broad phase holds the leaving bullet on the monster.
        Assert.Equal(1, World.OverlapSphere(Vector3.Zero, 0.1f, new Collider[4], layerMask: 1 << bullets));
        for (var i = 0; i < 5; i++)
        {
            arriving.Transform.Position -= new Vector3(1.1f, 0, 0);
            leaving.Transform.Position += new Vector3(1.1f, 0, 0);
            host.Step();
        }

        if (change == "late trigger")
            arriving.IsTrigger = true;
        var listened = change == "bullet" ? arriving.Object : monster.Object;
        listened.AddComponent(new Journal { Lines = journal });
        host.Step(3);

        Assert.Contains(change == "bullet" ? "arriving:Enter:monster" : "monster:Enter:arriving", journal);
        Assert.DoesNotContain(journal, line => line.Contains("leaving"));
    }

    private static Collider Member(int i, System.Random random)
    {
        var o = new SceneObject($"member {i}") { Layer = FirstLayer + random.Next(Layers) };
        o.Transform.Position = Scatter(random);
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = 0.2f + (float)random.NextDouble() * 0.4f;
        // A second collider on the same object hears of the same moves.
        if (i % 5 == 0)
        {
            var second = o.AddComponent<SphereCollider>();
            (second.Radius, second.Center) = (0.25f, new Vector3(0.8f, 0, 0));
        }
        return sphere;
    }

    private static void Shuffle(List<Collider> crowd, System.Random random)
    {
        foreach (var member in crowd)
        {
            var o = member.Object;
            switch (random.Next(10))
            {
                case < 4:
                    o.Transform.Position += new Vector3((float)random.NextDouble() - 0.5f, 0, (float)random.NextDouble() - 0.5f);
                    break;
                case 4:
                    o.Transform.Position = Scatter(random) * 3f;
                    break;
                case 5:
                    o.SetActive(!o.ActiveSelf);
                    o.Transform.Position = Scatter(random);
                    break;
                case 6:
                    o.Layer = FirstLayer + random.Next(Layers);
                    break;
                case 7:
                    // The object's other collider, if any, must go on hearing of its moves.
                    member.Enabled = !member.Enabled;
                    o.Transform.Position += new Vector3(0.3f, 0, 0.3f);
                    break;
            }
        }
    }

    private static RaycastCommand Ray(System.Random random, int mask)
    {
        var angle = (float)random.NextDouble() * MathF.Tau;
        return new RaycastCommand(Scatter(random), new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)), 1f + (float)random.NextDouble() * 6f, mask);
    }

    /// <summary>The nearest live sphere on the ray's layers, from every collider's placement as it is now.</summary>
    private static (Collider Collider, float Distance)? Nearest(List<Collider> crowd, RaycastCommand ray)
    {
        (Collider Collider, float Distance)? best = null;
        foreach (var member in crowd)
        {
            if (!member.Object.ActiveInHierarchy || (ray.LayerMask & (1 << member.Object.Layer)) == 0)
                continue;
            foreach (var sphere in member.Object.Components.OfType<SphereCollider>())
                if (sphere.Enabled && Hit(sphere, ray) is { } t && (best is null || t < best.Value.Distance))
                    best = (sphere, t);
        }
        return best;
    }

    /// <summary>Where the ray enters the sphere, or null when it misses it, starts inside it or stops short.</summary>
    private static float? Hit(SphereCollider sphere, RaycastCommand ray)
    {
        var offset = sphere.Transform.Position + sphere.Center - ray.Origin;
        var r2 = sphere.Radius * sphere.Radius;
        var along = Vector3.Dot(offset, ray.Direction);
        var across = offset.LengthSquared() - along * along;
        if (offset.LengthSquared() <= r2 || across > r2)
            return null;
        var t = along - MathF.Sqrt(r2 - across);
        return t >= 0 && t <= ray.MaxDistance ? t : null;
    }

    private static string Name(Collider? collider) => collider is null ? "nothing" : $"'{collider.Object.Name}'";

    private static Vector3 Scatter(System.Random random) => new((float)random.NextDouble() * 16f - 8f, 0f, (float)random.NextDouble() * 16f - 8f);

    private sealed class Journal : Component, ITriggerEnterHandler
    {
        public required List<string> Lines { get; init; }

        public void OnTriggerEnter(Collider other) => Lines.Add($"{Name}:Enter:{other.Name}");
    }
}
