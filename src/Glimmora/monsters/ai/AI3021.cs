namespace AI.Monsters;

/// <summary>The mini golem: the red golem's behaviour.</summary>
public class AI3021 : AI3006;
