using Nubrick.Data;

namespace Data.Global.Bank;

/// <summary>What the bank pays for a rewarded advertisement.</summary>
public sealed class BankDataContainer : DataContainerBase
{
    public int GoldAds { get; } = 1000;

    public override void Load()
    {
    }

    public override Task LoadAsync() => Task.CompletedTask;
}
