using Nubrick.Helpers;
using Weapon;

namespace SchoolMagic;

/// <summary>The scene's table from school weapon to school, in the order the editor lists it.</summary>
public sealed class WeaponBaseMagicSchoolTypeDictionary : SerializedMap<WeaponBase, MagicType>;
