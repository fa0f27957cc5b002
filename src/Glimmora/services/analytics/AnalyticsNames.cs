using SchoolMagic;

namespace Services.Analytics;

/// <summary>The name tables that several events share; every reporter builds its own copy.</summary>
public static class AnalyticsNames
{
    public static NameTable<MagicType> Magic() => new(
        (MagicType.None, "none"),
        (MagicType.Fire, "fire"),
        (MagicType.Water, "water"),
        (MagicType.Earth, "earth"));
}
