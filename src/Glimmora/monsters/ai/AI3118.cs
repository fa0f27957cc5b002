namespace AI.Monsters;

/// <summary>A winged bat of the later chapters: the green bat's behaviour.</summary>
public class AI3118 : AI3001;
