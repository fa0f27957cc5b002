namespace AI.Monsters;

/// <summary>The red skeleton archer: the green archer's aim and shot.</summary>
public class AI3026 : AI3017;
