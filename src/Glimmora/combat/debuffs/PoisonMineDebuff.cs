namespace Debuffs;

/// <summary>The mine layer's poison mines.</summary>
public sealed class PoisonMineDebuff : MineDebuffBase
{
    public override string? MineTemplate
    {
        get => DebuffsDataContainer.Mine.PoisonMine;
        set { }
    }
}
