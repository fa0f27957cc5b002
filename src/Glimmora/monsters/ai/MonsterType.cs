namespace AI.Monsters;

/// <summary>
/// The monster kinds; their ids lie in 3000-3128, 5001-5050, 8002-8005 and 9001-9003 (see
/// <see cref="MonsterTypes.IsDefined"/>). The named kinds come with the monsters themselves.
/// </summary>
public enum MonsterType
{
}
