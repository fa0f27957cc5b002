namespace Data.Stage;

/// <summary>A row's defence range; read from the tables and not used by the game.</summary>
public sealed class StandardDefence
{
    public int lo;
    public int hi;
}
