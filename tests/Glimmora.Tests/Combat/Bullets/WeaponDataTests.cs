/*
 * Checks the way from a weapon's JSON file to a usable weapon object. WeaponAssets.Load takes a
 * weapon by name, and WeaponAssets.Parse takes a display name and the JSON text, which lets the
 * tests feed it broken input without files. Loaded weapons are also asked to build their motion
 * law, to show that the file's parameters reach it.
 */
using Glimmora.Content.Templates.Weapons;
using Glimmora.Platform.Hosting;
using Weapon;
using Weapon.Bullet;
using Weapon.Bullet.Physics.EarthMagic;
using Weapon.Bullet.Physics.Linear;
using Weapon.Bullet.Physics.Sinusoid;

namespace Glimmora.Tests.Combat.Bullets;

/// <summary>Weapon data files: the content's load as authored, and a file the game cannot use is refused naming what is wrong.</summary>
public sealed class WeaponDataTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_weapon_file_of_the_content_loads()
    {
        var files = Directory.GetFiles(Path.Combine(Glimmora.Platform.Assets.Resources.Root, WeaponAssets.Folder), "*.json");
        // Without this check a wrong or empty folder would pass, as the loop would have nothing to
        // load.
        Assert.NotEmpty(files);
        foreach (var file in files)
            Assert.NotNull(WeaponAssets.Load(Path.GetFileNameWithoutExtension(file)));
    }

    [Fact]
    public void The_school_weapons_fire_their_schools_bullets()
    {
        var weapons = GameWeapons.Names.ToDictionary(n => n, WeaponAssets.Load);
        var fire = Assert.IsType<RangedWeapon>(weapons[GameWeapons.Fire]);
        Assert.Equal((BulletType.FireBullet, PhysicsType.Linear, 14f), (fire.bulletId, fire.physicsType, fire.bulletSpeed));
        Assert.IsType<LinearPhysics>(fire.BuildPhysics());
        var water = (RangedWeapon)weapons[GameWeapons.Water];
        // The amplitude is read from the law that was built, not from the weapon, so it proves
        // both the file's value and its handover.
        Assert.Equal(0.3f, Assert.IsType<SinusoidPhysics>(water.BuildPhysics()).Amplitude);
        var earth = (RangedWeapon)weapons[GameWeapons.Earth];
        Assert.Equal(240f, Assert.IsType<EarthMagicPhysics>(earth.BuildPhysics()).AngleSpeed);
    }

    /// <summary>
    /// Faults inside a multi weapon are named by their path with a zero-based index: the faulty
    /// second entry is weapons[1]. The second row is refused although it has a parameter record,
    /// because that record belongs to another law than the chosen Arc.
    /// </summary>
    [Theory]
    [InlineData("""{"kind":"RangedWeapon","physicsType":4,"linearPhysics":{}}""", "physicsType: 4 names no motion law")]
    [InlineData("""{"kind":"RangedWeapon","physicsType":1,"linearPhysics":{}}""", "physicsType: Arc has no parameter record")]
    [InlineData("""{"kind":"RangedWeapon","bulletSpeed":3,"bulletSped":4,"linearPhysics":{}}""", "unknown field bulletSped")]
    [InlineData("""{"kind":"RangedWeapon","linearPhysics":{"endless":true}}""", "unknown field linearPhysics.endless")]
    [InlineData("""{"kind":"RangedWeapon","bulletId":16,"linearPhysics":{}}""", "bulletId: 16 is not a bullet that flies")]
    [InlineData("""{"kind":"Sword"}""", "not a weapon")]
    [InlineData("""{"kind":"MultiWeapon","weapons":[{"kind":"MeleeWeapon"},{"kind":"RangedWeapon","physicsType":4}]}""", "weapons[1].physicsType: 4 names no motion law")]
    [InlineData("""{"kind":"MultiWeapon","weapons":[{"kind":"RangedWeapon","linearPhysics":{},"shotPoints":{"cont":2}}]}""", "unknown field weapons[0].shotPoints.cont")]
    public void A_file_the_game_cannot_use_is_refused_naming_the_file_and_the_fault(string json, string fault)
    {
        // Assert.Throws accepts this exact exception type only, so a raw JSON error leaking out of
        // the parser would fail the test.
        var error = Assert.Throws<InvalidDataException>(() => WeaponAssets.Parse("Weapons/Broken", json));
        Assert.StartsWith("Weapons/Broken: ", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void A_multi_weapon_reads_its_sub_weapons_in_order()
    {
        // The ranged entry names no physicsType and is accepted with linearPhysics alone. The two
        // entries differ in kind, so swapping them would fail the type checks.
        var multi = Assert.IsType<MultiWeapon>(WeaponAssets.Parse("Weapons/Pair",
            """{"kind":"MultiWeapon","weapons":[{"kind":"RangedWeapon","bulletId":1,"linearPhysics":{}},{"kind":"MeleeWeapon","damageFactor":2}]}"""));
        Assert.Equal(BulletType.ArchersBullet, Assert.IsType<RangedWeapon>(multi.Weapons[0]).BulletId);
        Assert.Equal(2f, Assert.IsType<MeleeWeapon>(multi.Weapons[1]).DamageFactor);
    }
}
