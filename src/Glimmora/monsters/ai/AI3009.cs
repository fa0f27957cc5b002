using AI.Bosses;

namespace AI.Monsters;

/// <summary>Kind 3009, the second division of the split skull: the boss's own behaviour with its template's values.</summary>
public class AI3009 : AI5004;
