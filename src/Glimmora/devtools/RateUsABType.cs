namespace DebugTools;

public enum RateUsABType
{
    None = 0,
    After5Map = 1,
    AfterBoss = 2,
}
