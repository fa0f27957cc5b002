using AI.Bosses;

namespace AI.Monsters;

/// <summary>Kind 3062, the spider boss's second separation: the boss's own behaviour with its template's values.</summary>
public class AI3062 : AI5018;
