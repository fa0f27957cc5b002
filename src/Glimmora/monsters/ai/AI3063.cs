namespace AI.Monsters;

/// <summary>A scarecrow of the later chapters: the scarecrow's draws of shots and hops.</summary>
public class AI3063 : AI3015;
