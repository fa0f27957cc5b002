using System.Collections;
using System.Numerics;
using DefaultNamespace;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Random;
using Magic;
using Nubrick.Helpers.Indexes;
using TileGrids.Grid;
using Weapon;
using Weapon.Bullet;

namespace AI.Bosses;

/// <summary>
/// The giant brown scarecrow: in the fixed order of its unrepeatable shuffle box it shoots while tracking the hero,
/// plants a standing turret near itself on the cell grid, or sends a moving turret at the hero; the turrets fire
/// its turret weapon by themselves until their shots are used up.
/// </summary>
public class AI5029 : TargetingBoss
{
    private const float TrackingDuration = 1f;

    public float waitDuration;
    public float waitAfterAttack;
    public float turretHeight;
    public RangedWeapon? turretWeapon;
    public BulletType turretBullet;
    public float mTurretSpeed;
    public int mTurretAttackMaxShots;
    public float mTurretAttackInterval;
    public Vector2 sTurretMinMaxSpawnRadius;
    public int sTurretAttackMaxShots;
    public float sTurretAttackInterval;
    public Func<IEnumerator>[] attacks = [];
    public ShuffleBoxUtility.UnrepeatableShuffleBox? shuffleBox;
    public IndexesUtility.IndexLoop? indexLoop;

    public override void Init()
    {
        base.Init();
        (shuffleBox, indexLoop) = UnrepeatableIndexLoop.Init(2, [0, 1, 2]);
        CaptureTarget();
        attacks = [Attack1Routine, Attack2Routine, Attack3Routine];
    }

    public override IEnumerator AILoop()
    {
        yield return WaitWithJitter(waitDuration);
        while (true)
        {
            yield return attacks[UnrepeatableIndexLoop.Next(shuffleBox!, indexLoop!)]();
            yield return WaitWithJitter(waitAfterAttack);
        }
    }

    /// <summary>A shot at the animation's moment, at the distance measured as it began, while the scarecrow keeps turning to the hero for a second.</summary>
    public IEnumerator Attack1Routine()
    {
        var distance = DistanceToTarget();
        BossActions.RangedAttack(character!, () => Fire(distance, 1), 1f);
        if (target is not null)
            yield return LookAtTarget(target, TrackingDuration, RotationSpeed);
    }

    /// <summary>A standing turret at a random distance and bearing from the scarecrow, snapped to the cell grid, raised by the turret height.</summary>
    public IEnumerator Attack2Routine()
    {
        var radius = GlobalRandom.Range(sTurretMinMaxSpawnRadius.X, sTurretMinMaxSpawnRadius.Y);
        var offset = Turned(Vector3.UnitZ, GlobalRandom.Value * 360f) * radius;
        var snapped = MapController.CenterCellToPosition(MapController.PositionToCell(offset, MapController.TileSize, MapController.TileGap),
            MapController.TileSize, MapController.TileGap);
        var position = new Vector3(snapped.X, turretHeight, snapped.Z) + character!.Transform.Position;
        yield return TurnToTarget();
        yield return BossActions.RangedAttackRoutine(character, null, 1f);
        Turret(position, Vector3.Zero, sTurretAttackMaxShots, sTurretAttackInterval);
    }

    /// <summary>A turret sent from the scarecrow in a straight line toward where the hero stood.</summary>
    public IEnumerator Attack3Routine()
    {
        var start = character!.Transform.Position;
        var direction = VectorMath.Normalize(TargetPosition - start);
        yield return TurnToTarget();
        yield return BossActions.RangedAttackRoutine(character, null, 1f);
        Turret(start, direction * mTurretSpeed, mTurretAttackMaxShots, mTurretAttackInterval);
    }

    private void Turret(Vector3 position, Vector3 velocity, int shots, float interval)
    {
        if (turretWeapon is not null)
            MagicUtility.TurretSpell.Spawn(new TurretSpellData(character!, turretBullet, turretWeapon, position, velocity, shots, interval));
    }
}
