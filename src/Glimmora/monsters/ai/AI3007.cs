namespace AI.Monsters;

/// <summary>The green rock golem: the red golem's behaviour.</summary>
public class AI3007 : AI3006;
