namespace AI.Monsters;

/// <summary>The red winged bat: the green bat's behaviour.</summary>
public class AI3018 : AI3001;
