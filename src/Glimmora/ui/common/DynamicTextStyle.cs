using Character;
using Glimmora.Platform.Rendering;

namespace UI.Common;

/// <summary>The colour and size of a floating text.</summary>
public readonly record struct DynamicTextStyle(Color Color, float Size)
{
    /// <summary>White at size 70 ("Miss").</summary>
    public static DynamicTextStyle DefaultStyle => new(Color.White, 70f);

    public static DynamicTextStyle HealStyle => new(new Color(0.3f, 0.9f, 0.3f), 80f);

    /// <summary>A damage number: red and large when critical, else the colour of its school, white for the rest.</summary>
    public static DynamicTextStyle CalculateDamageStyle(DamageType type, bool isCrit) => isCrit
        ? new DynamicTextStyle(Color.Red, 90f)
        : new DynamicTextStyle(type switch
        {
            DamageType.Fire => new Color(200f / 255f, 83f / 255f, 0f),
            DamageType.Water => Color.Cyan,
            DamageType.Earth => new Color(37f / 255f, 152f / 255f, 31f / 255f),
            _ => Color.White,
        }, 70f);
}
