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

    public async Task AddBossFightAsync(BossFightType bossFightType, int x, int z)
    {
        await GameTask.NextFrame(this);
        Fights.Add(bossFightType);
    }
}
