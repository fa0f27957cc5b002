namespace AI.Monsters;

/// <summary>The blue rock golem: the red golem's behaviour.</summary>
public class AI3120 : AI3006;
