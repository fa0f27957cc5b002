using Character;
using Glimmora.Platform.Loop;
using Weapon;

namespace Glimmora.Tests.Monsters;

/// <summary>A weapon that fires nothing and notes every attack request, with the game time it came.</summary>
internal sealed class RecordingWeapon : WeaponBase
{
    public List<(float Time, AttackData Data, System.Numerics.Vector3 From)> Attacks { get; } = [];

    public override void Attack(CharacterBase character, AttackData attackData) =>
        Attacks.Add((Time.TimeSinceStart, attackData, character.Transform.Position));

    public IEnumerable<float> Intervals => Attacks.Zip(Attacks.Skip(1), static (a, b) => b.Time - a.Time);
}
