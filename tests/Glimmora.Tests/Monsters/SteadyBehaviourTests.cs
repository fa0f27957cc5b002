using System.Numerics;
using AI.Monsters;
using Glimmora.Content.Samples;

namespace Glimmora.Tests.Monsters;

/// <summary>
/// Monsters walk, turn, chase and strike many times a second: once each kind has run its steps, its later passes
/// reuse what the first ones made, so a room of them does not feed the garbage collector. (Shooters are left out:
/// on this open floor their bullets never leave, and the bullet pool grows for as long as they shoot.)
/// </summary>
public sealed class SteadyBehaviourTests : IDisposable
{
    private const int WarmUpFrames = 1800;
    private const int MeasuredFrames = 3600;

    // Now and then a buffer grows to a longer path, a few hundred bytes; a behaviour step that allocated would cost
    // a hundred bytes or more at every pass, several kilobytes here.
    private const long RareGrowth = 1024;

    private readonly MonsterRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_room_of_walking_chasing_and_striking_monsters_allocates_next_to_nothing_once_warmed_up()
    {
        rig.Build(new Vector3(0f, 0f, -12f));
        MonsterCrowd.Lasting(rig.Hero.attributes);
        MonsterType[] kinds =
        [
            MonsterType._3002_GreenSlime, MonsterType._3001_GreenWingedBat, MonsterType._3011_WhiteSkull,
            MonsterType._3014_WolfDogLv1, MonsterType._3027_Broadsword,
        ];
        for (var i = 0; i < kinds.Length; i++)
            MonsterCrowd.Lasting(rig.Spawn<AIBase>(kinds[i], new Vector3(-12f + 4f * i, 0f, 8f)).character!.attributes);

        rig.Host.Step(WarmUpFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Host.Step(MeasuredFrames);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, RareGrowth);
    }
}
