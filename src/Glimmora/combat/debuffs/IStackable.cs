namespace Debuffs;

/// <summary>A debuff that gathers later applications of its type instead of dropping them.</summary>
public interface IStackable
{
    List<IDebuff> Stacked { get; set; }

    void Stack(IDebuff debuff);

    void Unstack(IDebuff debuff);
}
