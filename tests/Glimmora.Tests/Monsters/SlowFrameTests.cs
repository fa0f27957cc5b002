using System.Numerics;
using System.Reflection;
using AI.Monsters;
using Bosses;
using Glimmora.Content.Templates.Monsters;
using Glimmora.Tests.Bosses;
using Glimmora.Tests.Support;

namespace Glimmora.Tests.Monsters;

/// <summary>
/// Frames far longer than the shortest waits (a slow machine, a hitch): every kind's behaviour goes on through them,
/// a frame at a time, instead of spinning inside one frame. The kinds run in two classes side by side, every other
/// kind in each.
/// </summary>
public abstract class SlowFrameKindTests<TShare> where TShare : IKindShare
{
    public static TheoryData<MonsterType> Kinds => [.. MonsterKinds.All.Select(static k => k.Type).Where(static (_, i) => i % 2 == TShare.Share)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_goes_on_through_slow_frames(MonsterType kind) =>
        Watchdog.Within(SlowFrames.Limit, $"{kind} in slow frames", () =>
        {
            using var rig = new RoomRig();
            rig.Build(RoomRig.Grid(0));
            rig.Spawn<AIBase>(kind, new Vector3(5.5f, 0f, -8f));
            SlowFrames.Step(rig.Host);
        });
}

/// <summary>Which of the two shares of the kinds a class runs.</summary>
public interface IKindShare
{
    static abstract int Share { get; }
}

[RunsLong]
public sealed class SlowFrameOtherKindTests : SlowFrameKindTests<SlowFrameOtherKindTests>, IKindShare
{
    public static int Share => 1;
}

[RunsLong]
public sealed class SlowFrameTests : SlowFrameKindTests<SlowFrameTests>, IKindShare
{
    public static int Share => 0;

    // Every wait, duration and count of the kind's own tuning at 0: each pass of its loop gives up no frame by itself.
    [Theory]
    [InlineData(MonsterType._3094_FireSpirit)]
    [InlineData(MonsterType._3091_Peashooter)]
    [InlineData(MonsterType._3082_FireGhostLv1)]
    [InlineData(MonsterType._3076_BrownRockGolem)]
    [InlineData(MonsterType._3085_CactusLv1)]
    public void A_kind_with_its_waits_tuned_to_zero_still_gives_up_every_frame(MonsterType kind) =>
        Watchdog.Within(TimeSpan.FromSeconds(60), $"{kind} with zero waits", () =>
        {
            using var rig = new RoomRig();
            rig.Build(RoomRig.Grid(0));
            rig.Spawn<AIBase>(kind, new Vector3(5.5f, 0f, -8f), monster =>
            {
                foreach (var field in monster.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                    if (field.FieldType == typeof(float) || field.FieldType == typeof(int))
                        field.SetValue(monster, Convert.ChangeType(0, field.FieldType, System.Globalization.CultureInfo.InvariantCulture));
            });
            rig.Host.Step(120);
        });
}

/// <summary>Every boss fight goes on through slow frames too: a class of its own, so it runs beside the kinds.</summary>
[RunsLong]
public sealed class SlowFrameFightTests
{
    public static TheoryData<BossFightType> Fights => [.. Enum.GetValues<BossFightType>().Where(static t => BossFightBuilder.Build(t) is not null)];

    [Theory]
    [MemberData(nameof(Fights))]
    public void Every_boss_fight_goes_on_through_slow_frames(BossFightType fight) =>
        Watchdog.Within(SlowFrames.Limit, $"{fight} in slow frames", () =>
        {
            using var scene = new BossScene();
            scene.Add(fight);
            SlowFrames.Step(scene.Host);
        });
}

internal static class SlowFrames
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    private const float SlowFrame = 0.25f;
    private const int Frames = 40;

    public static void Step(Glimmora.Platform.Hosting.GameHost host)
    {
        for (var frame = 0; frame < Frames; frame++)
            host.Engine.Frame(SlowFrame);
    }
}
