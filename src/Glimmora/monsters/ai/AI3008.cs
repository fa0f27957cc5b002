using AI.Bosses;

namespace AI.Monsters;

/// <summary>Kind 3008, the first division of the split skull: the boss's own behaviour with its template's values.</summary>
public class AI3008 : AI5004;
