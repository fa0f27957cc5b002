using System.Numerics;
using Character.Player;
using Glimmora.Platform.Mathematics;
using Glimmora.Tests.Support;
using TileGrids.Grid;
using Weapon;
using Weapon.Bullet;

namespace Glimmora.Tests.Combat.Bullets;

/// <summary>Bullets and the walls of a run's first room (11 x 21 cells): nothing flies on outside them.</summary>
public sealed class RoomWallTests : IDisposable
{
    private readonly MainSceneHost game = RunningGame.Start();

    public void Dispose() => game.Dispose();

    private static PlayerCharacter Hero => PlayerController.I!.Hero!;

    private static List<BulletBase> Flying() =>
        [.. BulletsManager.Required.BulletsOnScene.Where(static b => b.State == BulletState.Active)];

    // Against a side wall, pressed to the bottom wall with the muzzle past its face (met a quarter unit out at the
    // most), and out through the gap of the shut door in the top wall's middle (released a unit out).
    [Theory]
    [InlineData(0.5f, -10f, -90f, 0.25f)]
    [InlineData(3.5f, -28.3f, 180f, 0.25f)]
    [InlineData(5.5f, 0.6f, 0f, BulletsManager.OutOfRoomMargin)]
    public void A_hero_shot_fired_against_a_wall_ends_there_and_never_flies_on_outside_the_room(float x, float z, float yaw, float margin)
    {
        Hero.Transform.Position = new Vector3(x, 0f, z);
        Hero.Transform.Rotation = QuaternionMath.Euler(0f, yaw, 0f);
        Hero.Attack(new AttackData(8f, null, 1));

        for (var frame = 0; frame < 180; frame++)
        {
            game.Host.Step();
            Assert.All(Flying(), b => Assert.True(MapController.Required.IsWithinRoom(b.Transform.Position, margin),
                $"{b.Transform.Position} is beyond the walls"));
        }
        Assert.Empty(Flying());
    }
}
