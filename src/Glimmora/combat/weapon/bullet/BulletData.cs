using System.Numerics;
using Character;
using Debuffs;
using Glimmora.Platform.Physics;
using Weapon.Bullet.Physics;

namespace Weapon.Bullet;

/// <summary>
/// The parameters of one bullet's flight, made fresh for every launch and owned by the bullet that carries it.
/// The bullet manager lowers the damage and counts the ricochets down in flight; nothing else writes it after launch.
/// </summary>
public sealed class BulletData
{
    /// <summary>The shooter's team: picks the bullet's layer and the other team's characters it can hit.</summary>
    public int Team { get; set; }

    /// <summary>The motion law; none for trigger bullets.</summary>
    public BulletPhysicsBase? Physics { get; set; }

    /// <summary>World units per second.</summary>
    public float Speed { get; set; }

    public int Damage { get; set; }

    /// <summary>Blast radius where the flight ends by its law; 0 or less is no blast.</summary>
    public float ExplosionRadius { get; set; }

    public bool IsCrit { get; set; }

    public float CritFactor { get; set; }

    public float CharacterFactor { get; set; }

    public float BossFactor { get; set; }

    public float BackRatio { get; set; }

    public bool HasPiercingCharacters { get; set; }

    public float PiercingCharactersDamageMultiplier { get; set; }

    public bool HasPiercingProps { get; set; }

    public float PiercingPropsDamageMultiplier { get; set; }

    public bool HasPiercingEdges { get; set; }

    public float PiercingEdgesDamageMultiplier { get; set; }

    /// <summary>Bounces left off walls and props together.</summary>
    public int RicochetForWallsCount { get; set; }

    /// <summary>Character hits the bullet survives at full damage.</summary>
    public int RicochetForEnemiesCount { get; set; }

    /// <summary>A trigger carrier's contact rule; ray-tested bullets never call it.</summary>
    public Action<Collider, Vector3>? OnEnterCallback { get; set; }

    public Action<RaycastHit>? OnPropCollided { get; set; }

    public Action<CharacterBase?, RaycastHit>? OnCharacterCollided { get; set; }

    public Action<RaycastHit>? OnEdgeCollided { get; set; }

    /// <summary>Runs with the bullet's position where its flight ends by its law, after the blast.</summary>
    public Action<Vector3>? OnExploded { get; set; }

    public Action<Vector3>? OnFinished { get; set; }

    /// <summary>Applied to every character the bullet hits; none when the shooter hands out no debuff.</summary>
    public List<IDebuff>? Debuffs { get; set; }

    private HitRecord? hittedProps;
    private HitRecord? hittedCharacters;
    private HitRecord? hittedEdges;

    public HitRecord HittedProps => hittedProps ??= new();

    public HitRecord HittedCharacters => hittedCharacters ??= new();

    public HitRecord HittedEdges => hittedEdges ??= new();

    /// <summary>Back to a new record's values, its hit records emptied, so a pooled body's record serves its next shot.</summary>
    public void Clear()
    {
        (Team, Physics, Speed, Damage, ExplosionRadius, IsCrit, CritFactor, CharacterFactor, BossFactor, BackRatio) = (0, null, 0f, 0, 0f, false, 0f, 0f, 0f, 0f);
        (HasPiercingCharacters, PiercingCharactersDamageMultiplier, HasPiercingProps, PiercingPropsDamageMultiplier) = (false, 0f, false, 0f);
        (HasPiercingEdges, PiercingEdgesDamageMultiplier, RicochetForWallsCount, RicochetForEnemiesCount) = (false, 0f, 0, 0);
        (OnEnterCallback, OnPropCollided, OnCharacterCollided, OnEdgeCollided, OnExploded, OnFinished, Debuffs) = (null, null, null, null, null, null, null);
        ForgetHits();
    }

    /// <summary>Empties the hit records, handing their spare room back for the bullets still flying.</summary>
    internal void ForgetHits()
    {
        hittedProps?.Clear();
        hittedCharacters?.Clear();
        hittedEdges?.Clear();
    }

    /// <summary>
    /// Takes over, emptied, the hit records of the earlier flight of the same pooled body for those this flight has
    /// not made yet, so a body makes its records once rather than at every shot.
    /// </summary>
    internal void ReuseHitRecordsOf(BulletData earlier)
    {
        hittedProps ??= Emptied(ref earlier.hittedProps);
        hittedCharacters ??= Emptied(ref earlier.hittedCharacters);
        hittedEdges ??= Emptied(ref earlier.hittedEdges);
    }

    private static HitRecord? Emptied(ref HitRecord? record)
    {
        var taken = record;
        record = null;
        taken?.Clear();
        return taken;
    }
}
