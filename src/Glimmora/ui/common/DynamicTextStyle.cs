using Character;
using Glimmora.Platform.Rendering;

namespace UI.Common;

/// <summary>The colour and font size of a floating text. Every named style is fully opaque.</summary>
public readonly record struct DynamicTextStyle(Color Color, int Size)
{
    /// <summary>"Miss" and any plain text.</summary>
    public static DynamicTextStyle DefaultStyle => new(Color.White, 70);

    public static DynamicTextStyle DamageStyle => new(Color.White, 70);

    public static DynamicTextStyle CritDamageStyle => new(Color.Red, 90);

    public static DynamicTextStyle FireDamageStyle => new(Rgb(200, 83, 0), 70);

    public static DynamicTextStyle WaterDamageStyle => new(Color.Cyan, 70);

    public static DynamicTextStyle EarthDamageStyle => new(Rgb(37, 152, 31), 70);

    public static DynamicTextStyle HealStyle => new(Rgb(60, 255, 50), 80);

    public static DynamicTextStyle LevelUpStyle => new(Color.Cyan, 70);

    /// <summary>A damage number: a critical hit is red and large whatever its kind; otherwise the colour of its school, white for the rest.</summary>
    public static DynamicTextStyle CalculateDamageStyle(DamageType damageType, bool isCrit)
    {
        if (isCrit)
            return CritDamageStyle;
        return damageType switch
        {
            DamageType.Fire => FireDamageStyle,
            DamageType.Water => WaterDamageStyle,
            DamageType.Earth => EarthDamageStyle,
            _ => DamageStyle,
        };
    }

    private static Color Rgb(int red, int green, int blue) => new(red / 255f, green / 255f, blue / 255f);
}
