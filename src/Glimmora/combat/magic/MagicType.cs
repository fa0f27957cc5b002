namespace SchoolMagic;

/// <summary>The hero's magic schools; the values reach stored keys and the run save.</summary>
public enum MagicType
{
    None = 0,
    Fire = 1,
    Water = 2,
    Earth = 3,
}
