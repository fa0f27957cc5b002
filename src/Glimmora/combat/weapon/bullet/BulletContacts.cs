using System.Numerics;
using Character;
using Glimmora.Platform.Physics;
using Nubrick.Helpers;
using Weapon.Damage;

namespace Weapon.Bullet;

/// <summary>
/// What a bullet does with the five hits of its step: it handles the nearest of the character, wall and prop hits
/// (none on a tie), by damaging, piercing, bouncing or stopping; and the blast where a flight ends by its law.
/// </summary>
internal sealed class BulletContacts
{
    private const int SideRays = 3;
    private const int EdgeSlot = 3;
    private const int PropSlot = 4;
    private const int BlastBufferSize = 64;

    private readonly Collider[] blastBuffer = new Collider[BlastBufferSize];

    public void Choose(BulletBase bullet, ReadOnlySpan<RaycastHit> hits)
    {
        var characterSlot = 0;
        for (var slot = 1; slot < SideRays; slot++)
            if (Distance(hits[slot]) < Distance(hits[characterSlot]))
                characterSlot = slot;
        var c = Distance(hits[characterSlot]);
        var e = Distance(hits[EdgeSlot]);
        var p = Distance(hits[PropSlot]);
        if (float.IsFinite(c) && c < e && c < p)
            HitCharacter(bullet, hits[characterSlot]);
        else if (e < p && e < c)
            HitSurface(bullet, hits[EdgeSlot], isEdge: true);
        else if (p < c && p < e)
            HitSurface(bullet, hits[PropSlot], isEdge: false);
    }

    /// <summary>The end of a flight by its law: the blast on the other team, the end callback, the blast's look.</summary>
    public void Explode(BulletBase bullet)
    {
        var data = bullet.Data;
        var position = bullet.Transform.Position;
        if (data.ExplosionRadius > 0f)
        {
            var count = PhysicsWorld.Current.OverlapSphere(position, data.ExplosionRadius, blastBuffer, MaskContainer.I.AnotherTeam(data.Team));
            for (var i = 0; i < count; i++)
                if (blastBuffer[i].GetComponent<CharacterBase>() is { } target)
                    Strike(target, bullet);
            Array.Clear(blastBuffer, 0, count);
        }
        data.OnExploded?.Invoke(position);
    }

    private void HitCharacter(BulletBase bullet, in RaycastHit hit)
    {
        // A collider on a character layer without its character (a helper volume) is no contact at all.
        if (hit.Collider?.GetComponent<CharacterBase>() is not { } target)
            return;
        var data = bullet.Data;
        if (data.HittedCharacters.Contains(hit.Collider))
            return;
        var law = data.Physics!;
        law.CurPosition = hit.Point;
        data.OnCharacterCollided?.Invoke(target, hit);
        data.HittedCharacters.Enqueue(hit.Collider);
        Strike(target, bullet);
        if (data.RicochetForEnemiesCount > 0)
            data.RicochetForEnemiesCount--;
        else if (data.HasPiercingCharacters)
            data.Damage = (int)(data.PiercingCharactersDamageMultiplier * data.Damage);
        else
            Stop(bullet, hit.Point);
    }

    private static void HitSurface(BulletBase bullet, in RaycastHit hit, bool isEdge)
    {
        var data = bullet.Data;
        var handled = isEdge ? data.HittedEdges : data.HittedProps;
        if (hit.Collider is null || handled.Contains(hit.Collider))
            return;
        data.Physics!.CurPosition = hit.Point;
        (isEdge ? data.OnEdgeCollided : data.OnPropCollided)?.Invoke(hit);
        handled.Enqueue(hit.Collider);
        if (data.RicochetForWallsCount >= 1)
        {
            Reflect(bullet, hit);
            data.RicochetForWallsCount--;
        }
        else if (isEdge ? data.HasPiercingEdges : data.HasPiercingProps)
            data.Damage = (int)((isEdge ? data.PiercingEdgesDamageMultiplier : data.PiercingPropsDamageMultiplier) * data.Damage);
        else
            Stop(bullet, hit.Point);
    }

    /// <summary>Mirrors the flight about the surface and puts the bullet as far in front of it as its ray started.</summary>
    private static void Reflect(BulletBase bullet, in RaycastHit hit)
    {
        var data = bullet.Data;
        var law = data.Physics!;
        law.Direction = Vector3.Reflect(law.Direction, hit.Normal);
        var bounced = hit.Point + law.Direction * hit.Distance;
        law.CurPosition = bounced;
        law.OldPosition = bounced;
        law.LastPhysicsCheckPosition = bounced;
        data.HittedCharacters.Clear();
        data.HittedEdges.Clear();
        data.HittedProps.Clear();
    }

    private static void Stop(BulletBase bullet, Vector3 at)
    {
        bullet.Transform.Position = at;
        BulletsManager.I!.Release(bullet, false);
    }

    private static void Strike(CharacterBase target, BulletBase bullet) =>
        DamageCalculator.ApplyTo(target, bullet.Data.Damage, bullet.Data.IsCrit, DamageType.Default);

    private static float Distance(in RaycastHit hit) => hit.Collider is null ? float.PositiveInfinity : hit.Distance;
}
