using Glimmora.Bench.Bosses;
using Glimmora.Bench.Idle;
using Glimmora.Bench.Monsters;
using Glimmora.Bench.Spells;
using Glimmora.Platform.Hosting;

namespace Glimmora.Bench.Allocations;

/// <summary>
/// What the steady frames of a bench room allocate, by type: <c>-- allocs monsters|skulls|spells|idle [frames] [monsters]</c>
/// (idle: the idle first room of a run; monsters: 60 of them unless told).
/// The room is first stepped until its pools stop growing. Each tick stands for about 100 KB, so run enough frames
/// for a few dozen ticks.
/// </summary>
internal static class AllocationTiming
{
    public static void Run(string room, int frames, int monsters)
    {
        using var idle = room == "idle" ? IdleGame.InRoom() : null;
        using var own = idle is null ? new GameHost() : null;
        var host = idle?.Host ?? own!;
        Action populate = room switch
        {
            "idle" => () => { },
            "skulls" => () => SkullFight.Populate(host),
            "spells" => () => SpellRoom.Populate(host),
            _ => () => MonsterCrowd.Populate(host, monsters),
        };
        populate();
        var warm = SteadyWarmUp.Reach(host);
        using var sampler = new AllocationSampler();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        sampler.Start();
        host.Step(frames);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"{room}: {bytes / (double)frames:0.0} B a frame over {frames} frames (warmed {warm:N0} frames)");
        foreach (var (type, ticks, _) in sampler.Top(30))
            Console.WriteLine($"{ticks,6}  {type}");
    }
}
