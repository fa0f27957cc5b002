using AI.Bosses;

namespace AI.Monsters;

/// <summary>Kind 3061, the spider boss once separated: the boss's own behaviour with its template's values.</summary>
public class AI3061 : AI5018;
