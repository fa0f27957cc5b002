namespace AI.Monsters;

/// <summary>A blue tree stump of the later chapters: the green stump's hops and shots.</summary>
public class AI3122 : AI3013;
