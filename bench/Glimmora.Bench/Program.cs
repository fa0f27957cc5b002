using BenchmarkDotNet.Running;
using Glimmora.Bench.Allocations;
using Glimmora.Bench.Bosses;
using Glimmora.Bench.Bullets;
using Glimmora.Bench.Crowd;
using Glimmora.Bench.Idle;
using Glimmora.Bench.Monsters;
using Glimmora.Bench.Navigation;
using Glimmora.Bench.Spells;

namespace Glimmora.Bench;

/// <summary>
/// Runs the frame-cost and allocation benchmarks: <c>dotnet run -c Release --project bench/Glimmora.Bench -- --filter '*'</c>.
/// <c>-- crowd [scales]</c> prints a quick read of the crowded room; <c>-- paths</c> the worst of 1,000 random path queries;
/// <c>-- idle</c> the idle lobby and 60 s of an idle room (bytes a frame, frame times, the store's snapshots);
/// <c>-- bullets [counts]</c> one bullet physics step with each count of bullets (100, 500 and 2,000 unless told); <c>-- monsters [counts]</c> the monster crowd
/// (15, 60 and 240 monsters of mixed kinds, 500 bullets, 20 effects); <c>-- skulls</c> the split skull's fight with all 15 skulls out;
/// <c>-- spells</c> the spell room (60 monsters, 12 orbs, 3 mines, 4 fire fields, 2 thunderbolts); <c>-- allocs monsters|skulls|spells|idle [frames] [monsters]</c>
/// what a steady frame of one of those rooms (idle: the idle first room of a run; the monster crowd with 60 unless told) allocates, by type.
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "crowd":
                CrowdTiming.Run(1200, args.Length > 1 ? args.Skip(1).Select(int.Parse) : [1, 4, 16]);
                break;
            case "monsters":
                MonsterCrowdTiming.Run(1200, args.Length > 1 ? args.Skip(1).Select(int.Parse) : [15, 60, 240]);
                break;
            case "skulls":
                SkullFightTiming.Run(1200);
                break;
            case "spells":
                SpellFrameTiming.Run(600);
                break;
            case "bullets":
                BulletStepTiming.Run(2000, args.Length > 1 ? args.Skip(1).Select(int.Parse) : [100, 500, 2000]);
                break;
            case "allocs":
                AllocationTiming.Run(args.ElementAtOrDefault(1) ?? "monsters", args.Length > 2 ? int.Parse(args[2]) : 20000, args.Length > 3 ? int.Parse(args[3]) : 60);
                break;
            case "paths":
                PathQueryTiming.Run(1000);
                break;
            case "idle":
                IdleTiming.Run(60);
                break;
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                break;
        }
    }
}
