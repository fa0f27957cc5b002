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
/// navigation agents with bodies, 500 bullets (plus a tenth resting in the pool), 20 looping effects and 80 tweens.
/// </summary>
internal static class CrowdedRoom
{
    public const int Agents = 60;
    public const int Bullets = 500;
    public const int Effects = 20;
    public const int Tweens = 80;

    public static void Populate(GameHost host, int scale)
    {
        var (map, nav) = FullRoom.Create(host);
        FullRoom.Arrange(host, map, nav, FullRoom.Grid());
        var random = new System.Random(3);
        var centre = new Vector3(FullRoom.Columns * 0.5f, 0f, -FullRoom.Rows * 0.705f);
        var hero = new SceneObject("hero").AddComponent<StandInHero>();
        hero.Centre = centre;
        var shooters = new Transform[Agents * scale];
        for (var i = 0; i < shooters.Length; i++)
            shooters[i] = Chaser(i, WalkablePoint(random), hero.Transform, random).Transform;
        new SceneObject("bullets").AddComponent<StandInBullets>().Fill(Bullets * scale, Bullets * scale / 10, shooters);
        for (var i = 0; i < Effects * scale; i++)
            Effect(i, WalkablePoint(random));
        for (var i = 0; i < Tweens * scale; i++)
            Tweened(i, WalkablePoint(random));
    }

    private static StandInChaser Chaser(int i, Vector3 at, Transform hero, System.Random random)
    {
        var body = new SceneObject($"monster {i}") { Layer = PhysicsLayers.CharacterTeam1 };
        body.Transform.Position = at;
        body.AddComponent<KinematicBody>();
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 0.5f, 0f);
        var agent = body.AddComponent<NavAgent>();
        agent.Speed = 2f;
        var chaser = body.AddComponent<StandInChaser>();
        (chaser.Agent, chaser.Target) = (agent, hero);
        chaser.NextPath = (float)random.NextDouble() * StandInChaser.RepathInterval;
        return chaser;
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
