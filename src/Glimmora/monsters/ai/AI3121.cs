namespace AI.Monsters;

/// <summary>A tree stump of the later chapters: the green stump's hops and shots.</summary>
public class AI3121 : AI3013;
