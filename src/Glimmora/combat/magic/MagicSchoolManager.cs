using Character;
using Nubrick.Helpers.Singleton;
using Weapon;

namespace Magic;

/// <summary>Gives a character the weapon of a school and names the school of a weapon. Gem drops are still to come.</summary>
public sealed class MagicSchoolManager : SingleScript<MagicSchoolManager>
{
    public void SetTo(MagicType magic, CharacterBase character) => character.weapon = new WeaponBase(magic);

    public static MagicType Get(WeaponBase? weapon) => weapon?.Magic ?? MagicType.None;
}
