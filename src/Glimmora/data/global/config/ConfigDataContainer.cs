using Data.Global.Chapter;
using Nubrick.Data;

namespace Data.Global.Config;

/// <summary>The tuning constants that more than one part of the game reads. Nothing here is stored or changes.</summary>
public sealed class ConfigDataContainer : DataContainerBase
{
    public float BackSpeed { get; } = 20f;

    public float AIDisp { get; } = 0.3f;

    public float SpikesDamage { get; } = 100f;

    public float TimberDamage { get; } = 100f;

    public float TimberSpeed { get; } = 1.71f;

    public int InterstitialSoftReward { get; } = 50;

    public int InterstitialEnergyReward { get; } = 5;

    public float InterstitialStepSec { get; } = 90f;

    public float RewardStepSec { get; } = 90f;

    public float RewardLoadingDuration { get; } = 10f;

    public float AbilityDescriptionDuration { get; } = 3.5f;

    /// <summary>The most waves one room of each chapter may have.</summary>
    public IReadOnlyDictionary<ChapterType, int> MaxLayersPerMap { get; } = new Dictionary<ChapterType, int>
    {
        [ChapterType.Chapter1] = 1,
        [ChapterType.Chapter2] = 1,
        [ChapterType.Chapter3] = 6,
        [ChapterType.Chapter4] = 1,
        [ChapterType.Chapter5] = 1,
        [ChapterType.Chapter6] = 6,
        [ChapterType.Chapter7] = 1,
    };

    public override void Load()
    {
    }

    public override Task LoadAsync() => Task.CompletedTask;
}
