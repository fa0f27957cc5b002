namespace Weapon;

/// <summary>Whether shot directions turn with the shooter.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}
