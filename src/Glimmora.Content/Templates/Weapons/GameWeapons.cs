using Glimmora.Platform.Assets;
using SchoolMagic;
using Weapon;

namespace Glimmora.Content.Templates.Weapons;

/// <summary>
/// The weapon data files under "Weapons/", each an asset by its path; a file the game cannot use is refused when it
/// is first loaded, with the reason in the log. Also the school weapons the magic school manager lists.
/// </summary>
public static class GameWeapons
{
    public const string Fire = "FireWeapon";
    public const string Water = "WaterWeapon";
    public const string Earth = "EarthWeapon";

    public static IReadOnlyList<string> Names { get; } = [Fire, Water, Earth];

    public static void RegisterAll()
    {
        foreach (var name in Names)
            AssetRegistry.Register(WeaponAssets.PathOf(name), () => WeaponAssets.Load(name));
    }

    public static WeaponBase? Get(string name) => AssetRegistry.Load<WeaponBase>(WeaponAssets.PathOf(name));

    /// <summary>The school weapons in the editor's order: fire, water, earth; a weapon that did not load is left out.</summary>
    public static WeaponBaseMagicSchoolTypeDictionary Schools()
    {
        var table = new WeaponBaseMagicSchoolTypeDictionary();
        foreach (var (name, school) in new[] { (Fire, MagicType.Fire), (Water, MagicType.Water), (Earth, MagicType.Earth) })
            if (Get(name) is { } weapon)
                table.Add(weapon, school);
        return table;
    }
}
