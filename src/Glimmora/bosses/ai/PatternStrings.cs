using Utility.Extensions;

namespace AI.Bosses;

/// <summary>
/// Attack selection by pattern strings: one string of the boss's table drawn uniformly, walked character by
/// character, each digit naming an attack routine; then another draw (the same string may come twice running).
/// </summary>
public static class PatternStrings
{
    public static string Pick(string[] mas) => mas.RandomElement();

    /// <summary>The attack a character names: its digit, or 0 (an idle frame) for anything else.</summary>
    public static int AttackOf(char step) => step is >= '0' and <= '9' ? step - '0' : 0;
}
