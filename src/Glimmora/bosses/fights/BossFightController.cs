using System.Numerics;
using Glimmora.Platform.Tasks;
using Nubrick.Helpers.Singleton;

namespace Bosses;

/// <summary>The active boss fights of the room. The fights themselves are still to come: for now a fight is only counted.</summary>
public sealed class BossFightController : SingleScript<BossFightController>
{
    public List<BossFightType> Fights { get; } = [];

    public void Init()
    {
    }

    public void Reset() => Fights.Clear();

    /// <summary>The mean position of the bosses that still have a body; zero while the fights have none.</summary>
    public Vector3 CalculateBossPosition() => Vector3.Zero;

    public async Task AddBossFightAsync(BossFightType bossFightType, int x, int z)
    {
        await GameTask.NextFrame(this);
        Fights.Add(bossFightType);
    }
}
