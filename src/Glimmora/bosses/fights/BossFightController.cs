using System.Numerics;
using Nubrick.Reactive;
using Glimmora.Platform.Tasks;
using Nubrick.Helpers.Singleton;

namespace Bosses;

/// <summary>The active boss fights of the room. The fights themselves are still to come: for now a fight is only counted.</summary>
public sealed class BossFightController : SingleScript<BossFightController>
{
    public List<BossFightType> Fights { get; } = [];

    /// <summary>The summed maximum hit points of the living bosses; above 0 while bosses fight (the display's boss bar).</summary>
    public ReactiveInt MaxHp { get; } = new(0);

    /// <summary>The summed current hit points of the living bosses.</summary>
    public ReactiveInt CurHp { get; } = new(0);

    /// <summary>The share of the bosses' hit points left, 0 without bosses.</summary>
    public float CurHpRatio => MaxHp.Value > 0 ? (float)CurHp.Value / MaxHp.Value : 0f;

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
