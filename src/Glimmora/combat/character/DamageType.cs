namespace Character;

/// <summary>What dealt a hit; it travels with every hit and picks the floating number's colour. The values are fixed.</summary>
public enum DamageType
{
    Default = 0,
    Fire = 1,
    Water = 2,
    Earth = 3,
    Collision = 50,
    Spikes = 101,
    Timbers = 102,
}
