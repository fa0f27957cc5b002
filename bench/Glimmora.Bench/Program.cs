using BenchmarkDotNet.Running;

namespace Glimmora.Bench;

/// <summary>Runs the frame-cost and allocation benchmarks: <c>dotnet run -c Release --project bench/Glimmora.Bench -- --filter '*'</c>.</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
