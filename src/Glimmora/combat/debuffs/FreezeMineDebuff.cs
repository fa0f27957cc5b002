namespace Debuffs;

/// <summary>The mine layer's freeze mines.</summary>
public sealed class FreezeMineDebuff : MineDebuffBase
{
    public override string? MineTemplate
    {
        get => DebuffsDataContainer.Mine.FreezeMine;
        set { }
    }
}
