namespace Debuffs;

/// <summary>The mine layer's frag mines.</summary>
public sealed class FragMineDebuff : MineDebuffBase
{
    public override string? MineTemplate
    {
        get => DebuffsDataContainer.Mine.FragMine;
        set { }
    }
}
