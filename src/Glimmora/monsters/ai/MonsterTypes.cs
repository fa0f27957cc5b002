namespace AI.Monsters;

/// <summary>Which ids name a monster kind.</summary>
public static class MonsterTypes
{
    public static bool IsDefined(int id) => id is (>= 3000 and <= 3128) or (>= 5001 and <= 5050) or (>= 8002 and <= 8005) or (>= 9001 and <= 9003);
}
