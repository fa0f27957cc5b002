using System.Globalization;

namespace Character;

/// <summary>The "-{0}" texts of damage numbers, made once per amount so a hit formats no string.</summary>
public static class DamageTexts
{
    private const int Cached = 10000;
    private static readonly string?[] minus = new string?[Cached];

    public static string Minus(int damage)
    {
        if (damage is < 0 or >= Cached)
            return Format(damage);
        return minus[damage] ??= Format(damage);
    }

    private static string Format(int damage) => string.Format(CultureInfo.InvariantCulture, "-{0}", damage);
}
