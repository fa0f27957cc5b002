using System.Runtime.InteropServices;
using Glimmora.Platform.Rendering;

namespace Glimmora.Desktop;

/// <summary>
/// How many bursts of one effect are drawn at once. Hits start dozens of bursts a frame, and hundreds of one
/// spark over one another look no different from a couple of hundred, so past <see cref="PerKind"/> the oldest
/// (the faintest) are left out. Ask newest first. A burst is a system that emits only in bursts; its kind is the
/// template it was made from.
/// </summary>
public sealed class BurstBudget
{
    public const int PerKind = 160;

    private readonly Dictionary<string, int> drawn = [];

    /// <summary>Starts a frame's count.</summary>
    public void Begin() => drawn.Clear();

    public bool Admits(ParticleSystem system)
    {
        if (system.EmissionRate > 0f || system.Bursts.Count == 0 || system.Object.TemplateKey is not { } kind)
            return true;
        ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(drawn, kind, out _);
        return ++count <= PerKind;
    }
}
