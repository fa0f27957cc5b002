namespace Character.Summons;

/// <summary>The body of an ally the hero calls; it is a plain fighter.</summary>
public sealed class SummonCharacter : CharacterBase;
