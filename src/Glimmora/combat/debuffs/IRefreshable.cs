namespace Debuffs;

/// <summary>A debuff that starts over when its type is applied again.</summary>
public interface IRefreshable
{
    void Refresh();
}
