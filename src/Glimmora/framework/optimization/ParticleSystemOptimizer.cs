using Glimmora.Platform.Logging;
using Glimmora.Platform.Rendering;

namespace Nubrick.Optimization.ParticleSystemOptimization;

/// <summary>
/// Content preparation over particle effects: list every system of an effect and renumber their sorting orders.
/// Particles here are drawn as unlit quads, with no light or reflection probes, shadows or motion vectors, so
/// there are no renderer features to switch off for them.
/// </summary>
public static class ParticleSystemOptimizer
{
    /// <summary>The system and every system below it, inactive ones included; their names go to the log.</summary>
    public static List<ParticleSystem> GetAllParticleSystems(ParticleSystem particleSystem)
    {
        var systems = new List<ParticleSystem>();
        particleSystem.Object.GetComponentsInChildren(systems, includeInactive: true);
        Log.Info(string.Join(", ", systems.Select(static s => s.Name)));
        return systems;
    }

    /// <summary>
    /// Gives the systems of one old sorting order consecutive numbers in list order, ending at the count of systems
    /// whose old order is lower.
    /// </summary>
    public static void OptimizeLayers(List<ParticleSystem> systems)
    {
        var counts = new SortedDictionary<int, int>();
        foreach (var system in systems)
            counts[system.Look.SortingOrder] = counts.GetValueOrDefault(system.Look.SortingOrder) + 1;
        var lower = new Dictionary<int, int>();
        var below = 0;
        foreach (var (order, count) in counts)
        {
            lower[order] = below;
            below += count;
        }
        var used = new Dictionary<int, int>();
        foreach (var system in systems)
        {
            var order = system.Look.SortingOrder;
            var index = used.GetValueOrDefault(order);
            used[order] = index + 1;
            system.Look.SortingOrder = lower[order] - counts[order] + index + 1;
        }
    }
}
