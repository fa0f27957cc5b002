using System.Numerics;
using Character;
using Debuffs;
using FX;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Magic;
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

    /// <summary>How far off a surface a bounced bullet is put at the least, so its next ray starts outside it.</summary>
    private const float SurfaceGap = 0.01f;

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
            using var hits = MagicUtility.Explosion.Explode(position, data.ExplosionRadius, MaskContainer.I.AnotherTeam(data.Team));
            for (var i = 0; i < hits.Count; i++)
                if (hits.Character(i) is { } target)
                    DamageCalculator.ApplyTo(target, bullet);
        }
        data.OnExploded?.Invoke(position);
        FXManager.I?.Play(bullet.ExplodeFX, bullet.Transform, Space.World);
    }

    private void HitCharacter(BulletBase bullet, in RaycastHit hit)
    {
        // The record is asked first: a piercing bullet meets the monster it is passing through step after step. A
        // collider on a character layer without its character (a helper volume) is no contact, so never recorded.
        var data = bullet.Data;
        if (hit.Collider is not { } collider || data.HittedCharacters.Contains(collider))
            return;
        if (collider.GetComponent<CharacterBase>() is not { } target)
            return;
        var law = data.Physics!;
        law.CurPosition = hit.Point;
        data.OnCharacterCollided?.Invoke(target, hit);
        data.HittedCharacters.Add(collider);
        if (data.Debuffs is { } debuffs && DebuffManager.I is { } manager)
            foreach (var debuff in debuffs)
                manager.ApplyTo(target, debuff);
        DamageCalculator.ApplyTo(target, bullet);
        FXManager.I?.Play(bullet.HitToCharacterFX, hit.Point);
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
        handled.Add(hit.Collider);
        if (data.RicochetForWallsCount >= 1)
        {
            Reflect(bullet, hit);
            data.RicochetForWallsCount--;
        }
        else if (isEdge ? data.HasPiercingEdges : data.HasPiercingProps)
            data.Damage = (int)((isEdge ? data.PiercingEdgesDamageMultiplier : data.PiercingPropsDamageMultiplier) * data.Damage);
        else
        {
            FXManager.I?.Play(bullet.HitToPropFX, hit.Point);
            Stop(bullet, hit.Point);
        }
    }

    /// <summary>
    /// Mirrors the flight about the surface and puts the bullet as far in front of it as its ray started, but never
    /// past another wall or prop on the way: in a corner that distance would put it inside the other wall, whose
    /// inside no ray sees, and the bullet would fly out of the room.
    /// </summary>
    private static void Reflect(BulletBase bullet, in RaycastHit hit)
    {
        var data = bullet.Data;
        var law = data.Physics!;
        law.Direction = Vector3.Reflect(law.Direction, hit.Normal);
        var from = hit.Point + hit.Normal * SurfaceGap;
        var reach = hit.Distance;
        if (PhysicsWorld.Current.Raycast(from, law.Direction, out var blocked, reach, MaskContainer.I.PropsAndEdges))
            reach = MathF.Max(0f, blocked.Distance - SurfaceGap);
        var bounced = from + law.Direction * reach;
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

    private static float Distance(in RaycastHit hit) => hit.Collider is null ? float.PositiveInfinity : hit.Distance;
}
