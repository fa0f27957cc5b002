using AI.Bosses;

namespace AI.Monsters;

/// <summary>Kind 3010, the third and last division of the split skull: the boss's own behaviour with its template's values.</summary>
public class AI3010 : AI5004;
