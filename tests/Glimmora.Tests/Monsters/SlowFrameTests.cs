using System.Numerics;
using AI.Monsters;
using Bosses;
using Glimmora.Content.Templates.Monsters;
using Glimmora.Tests.Bosses;
using Glimmora.Tests.Support;

namespace Glimmora.Tests.Monsters;

/// <summary>
/// Frames far longer than the shortest waits (a slow machine, a hitch): every kind's behaviour and every boss fight
/// goes on through them, a frame at a time, instead of spinning inside one frame.
/// </summary>
public sealed class SlowFrameTests
{
    private const float SlowFrame = 0.25f;
    private const int Frames = 40;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    public static TheoryData<MonsterType> Kinds => [.. MonsterKinds.All.Select(static k => k.Type)];

    public static TheoryData<BossFightType> Fights => [.. Enum.GetValues<BossFightType>().Where(static t => BossFightBuilder.Build(t) is not null)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_goes_on_through_slow_frames(MonsterType kind) =>
        Watchdog.Within(Limit, $"{kind} in slow frames", () =>
        {
            using var rig = new RoomRig();
            rig.Build(RoomRig.Grid(0));
            rig.Spawn<AIBase>(kind, new Vector3(5.5f, 0f, -8f));
            StepSlowly(rig.Host);
        });

    [Theory]
    [MemberData(nameof(Fights))]
    public void Every_boss_fight_goes_on_through_slow_frames(BossFightType fight) =>
        Watchdog.Within(Limit, $"{fight} in slow frames", () =>
        {
            using var scene = new BossScene();
            scene.Add(fight);
            StepSlowly(scene.Host);
        });

    private static void StepSlowly(Glimmora.Platform.Hosting.GameHost host)
    {
        for (var frame = 0; frame < Frames; frame++)
            host.Engine.Frame(SlowFrame);
    }
}
