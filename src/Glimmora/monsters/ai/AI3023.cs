namespace AI.Monsters;

/// <summary>The second wolf dog: the first one's behaviour.</summary>
public class AI3023 : AI3014;
