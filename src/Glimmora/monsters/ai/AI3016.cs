namespace AI.Monsters;

/// <summary>The chest: stands where it was put and does nothing, until it is shot open.</summary>
public class AI3016 : AIBase;
