namespace Debuffs;

/// <summary>The mine layer's fire mines.</summary>
public sealed class FireMineDebuff : MineDebuffBase
{
    public override string? MineTemplate
    {
        get => DebuffsDataContainer.Mine.FireMine;
        set { }
    }
}
