namespace Testing.RateUsAB;

/// <summary>When the rate prompt may be offered: never, after the fifth map, or after a boss (which nothing asks).</summary>
public enum RateUsABType
{
    None = 0,
    After5Map = 1,
    AfterBoss = 2,
}
