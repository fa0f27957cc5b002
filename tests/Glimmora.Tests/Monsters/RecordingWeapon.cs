using Character;
using Glimmora.Platform.Loop;
using Weapon;

namespace Glimmora.Tests.Monsters;

/// <summary>
/// A weapon that fires nothing and notes every attack request, with the game time it came. It keeps the requests,
/// so like any weapon that keeps one it keeps a copy: attackers set one request anew for each attack.
/// </summary>
internal sealed class RecordingWeapon : WeaponBase
{
    public List<(float Time, AttackData Data, System.Numerics.Vector3 From)> Attacks { get; } = [];

    public override void Attack(CharacterBase character, AttackData attackData) =>
        Attacks.Add((Time.TimeSinceStart, attackData.Copy(), character.Transform.Position));

    public IEnumerable<float> Intervals => Attacks.Zip(Attacks.Skip(1), static (a, b) => b.Time - a.Time);
}
