using BenchmarkDotNet.Running;
using Glimmora.Bench.Crowd;
using Glimmora.Bench.Idle;
using Glimmora.Bench.Navigation;

namespace Glimmora.Bench;

/// <summary>
/// Runs the frame-cost and allocation benchmarks: <c>dotnet run -c Release --project bench/Glimmora.Bench -- --filter '*'</c>.
/// <c>-- crowd [scales]</c> prints a quick read of the crowded room; <c>-- paths</c> the worst of 1,000 random path queries;
/// <c>-- idle</c> the idle lobby and 60 s of an idle room (bytes a frame, frame times, the store's snapshots).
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
