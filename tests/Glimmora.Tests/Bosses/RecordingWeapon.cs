using Character;
using Glimmora.Platform.Loop;
using Weapon;

namespace Glimmora.Tests.Bosses;

/// <summary>Records every attack request a character hands its weapon: when, which type, its volleys and distance, and where the character stood.</summary>
internal sealed class RecordingWeapon(WeaponBase? fires) : WeaponBase
{
    public List<Shot> Shots { get; } = [];

    public static RecordingWeapon On(CharacterBase body)
    {
        var recording = new RecordingWeapon(body.weapon);
        body.weapon = recording;
        return recording;
    }

    public override void Attack(CharacterBase character, AttackData attackData)
    {
        var a = character.attributes;
        Shots.Add(new Shot(Time.TimeSinceStart, attackData.AttackType, a.bulletsPerShot.Value, a.ricochetForWallsCount.Value, attackData.Distance, attackData.Copy())
        {
            Where = character.Transform.Position,
        });
        fires?.Attack(character, attackData);
    }

    public sealed record Shot(float At, int Type, int Volleys, int Ricochets, float Distance, AttackData Request)
    {
        /// <summary>Where the character stood as it asked.</summary>
        public System.Numerics.Vector3 Where { get; init; }
    }
}
