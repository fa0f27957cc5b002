using System.Globalization;
using System.Text.RegularExpressions;
using Glimmora.Platform.Logging;

namespace Data.Stage;

/// <summary>
/// Reads attribute rule texts of the form "Name% S D" (sign S, digits D) into fractions D / 100, negative
/// for "-". A text of another form is skipped silently; a name the caller does not accept is logged.
/// </summary>
public static partial class AttributeRules
{
    /// <summary>Applies every rule of <paramref name="rules"/> in order; <paramref name="apply"/> returns false for a name it does not accept.</summary>
    /// <exception cref="FormatException">A rule has a sign but no digits.</exception>
    public static void Parse(IEnumerable<string>? rules, string warningPrefix, Func<string, float, bool> apply)
    {
        if (rules is null)
            return;
        foreach (var rule in rules)
        {
            var match = Rule().Match(rule ?? string.Empty);
            if (!match.Success)
                continue;
            var value = float.Parse(match.Groups["value"].Value, NumberStyles.Float, CultureInfo.InvariantCulture) / 100f;
            if (match.Groups["sign"].Value == "-")
                value = -value;
            var name = match.Groups["attribute"].Value;
            if (!apply(name, value))
                Log.Info(warningPrefix + name);
        }
    }

    /// <summary>Sets the fraction that <paramref name="name"/> names on <paramref name="row"/>; false for a name that is none of the five.</summary>
    public static bool SetRoomFraction(IRoomFractions row, string name, float value)
    {
        switch (name)
        {
            case "Attack": row.AttackAttribute = value; return true;
            case "HPMax": row.HPMaxAttribute = value; return true;
            case "BodyHit": row.BodyHitAttribute = value; return true;
            case "ExpGet": row.ExpGetAttribute = value; return true;
            case "HPDrop": row.HPDropAttribute = value; return true;
            default: return false;
        }
    }

    [GeneratedRegex(@"^(?<attribute>\w*)% (?<sign>\S) (?<value>\d*)", RegexOptions.IgnoreCase)]
    private static partial Regex Rule();
}
