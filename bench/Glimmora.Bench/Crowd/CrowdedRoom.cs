using System.Numerics;
using Glimmora.Bench.Rooms;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Tweening;

namespace Glimmora.Bench.Crowd;

/// <summary>
/// A full chapter-1 room with a stand-in crowd made of platform parts only, <c>scale</c> times: 60 chasing
/// navigation agents with bodies, 500 bullets (plus a tenth resting in the pool) fired from all over the room,
/// 20 looping effects and 80 tweens.
/// </summary>
internal static class CrowdedRoom
{
    public const int Agents = 60;
    public const int Bullets = 500;
    public const int Effects = 20;
    public const int Tweens = 80;

    public static void Populate(GameHost host, int scale)
    {
        SetUpMatrix(PhysicsWorld.Current.Matrix);
        var (map, nav) = FullRoom.Create(host);
        FullRoom.Arrange(host, map, nav, FullRoom.Grid());
        var random = new System.Random(3);
        var centre = new Vector3(FullRoom.Columns * 0.5f, 0f, -FullRoom.Rows * 0.705f);
        var hero = new SceneObject("hero").AddComponent<StandInHero>();
        hero.Centre = centre;
        for (var i = 0; i < Agents * scale; i++)
            Chaser(i, WalkablePoint(random), hero.Transform, random);
        var launchers = new Vector3[256];
        for (var i = 0; i < launchers.Length; i++)
            launchers[i] = WalkablePoint(random);
        new SceneObject("bullets").AddComponent<StandInBullets>().Fill(Bullets * scale, Bullets * scale / 10, launchers);
        for (var i = 0; i < Effects * scale; i++)
            Effect(i, WalkablePoint(random));
        for (var i = 0; i < Tweens * scale; i++)
            Tweened(i, WalkablePoint(random));
    }

    /// <summary>As the game has it: bullets raise events only against the other team's characters and the map.</summary>
    private static void SetUpMatrix(LayerMatrix matrix)
    {
        for (var layer = 0; layer < PhysicsLayers.Count; layer++)
            matrix.SetCollides(PhysicsLayers.BulletTeam0, layer, layer is PhysicsLayers.CharacterTeam1 or PhysicsLayers.MapProps or PhysicsLayers.MapEdges);
    }

    private static void Chaser(int i, Vector3 at, Transform hero, System.Random random)
    {
        var body = new SceneObject($"monster {i}") { Layer = PhysicsLayers.CharacterTeam1 };
        body.Transform.Position = at;
        body.AddComponent<KinematicBody>();
        var capsule = body.AddComponent<CapsuleCollider>();
        (capsule.Center, capsule.Radius, capsule.Height) = (new Vector3(0f, 0.5f, 0f), 0.3f, 1f);
        var agent = body.AddComponent<NavAgent>();
        agent.Speed = 2f;
        var chaser = body.AddComponent<StandInChaser>();
        (chaser.Agent, chaser.Target) = (agent, hero);
        chaser.NextPath = (float)random.NextDouble() * StandInChaser.RepathInterval;
        chaser.Offset = new Vector3(((float)random.NextDouble() - 0.5f) * 8f, 0f, ((float)random.NextDouble() - 0.5f) * 20f);
    }

    private static void Effect(int i, Vector3 at)
    {
        var o = new SceneObject($"effect {i}");
        o.Transform.Position = at;
        var effect = o.AddComponent<ParticleSystem>();
        (effect.Loop, effect.StartLifetime, effect.EmissionRate) = (true, 0.8f, 30f);
    }

    private static void Tweened(int i, Vector3 at)
    {
        var o = new SceneObject($"prop {i}");
        o.Transform.Position = at;
        o.Transform.TweenLocalPosition(at + Vector3.UnitY * 0.3f, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
    }

    private static Vector3 WalkablePoint(System.Random random)
    {
        while (true)
        {
            var p = new Vector3((float)random.NextDouble() * FullRoom.Columns, 0f, -(float)random.NextDouble() * FullRoom.Rows * 1.41f);
            if (NavigationWorld.Current.SamplePosition(p, 0.5f, NavAreas.AllAreas, out var hit))
                return hit.Position;
        }
    }
}
