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

    [GeneratedRegex(@"^(?<attribute>\w*)% (?<sign>\S) (?<value>\d*)", RegexOptions.IgnoreCase)]
    private static partial Regex Rule();
}
