namespace AI.Monsters;

/// <summary>The blue tree stump: the green stump's hops and shots.</summary>
public class AI3022 : AI3013;
