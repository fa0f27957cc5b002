using System.Numerics;
using Character;
using FX;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Physics;
using Nubrick.Helpers;
using Weapon.Damage;

namespace Magic;

public static partial class MagicUtility
{
    /// <summary>
    /// Sphere queries of fighters for blasts, fields and strikes, and the plain explosion. Queries meet bodies, not
    /// the wider touch triggers, so each fighter is found once; a collider on a character layer that belongs to no
    /// fighter is never hurt.
    /// </summary>
    public static class Explosion
    {
        /// <summary>A blast to set off: where, how far, how hard, whom, and its look.</summary>
        public record struct ExplosionData(Vector3 Position, float Radius, int Damage, int Layer, FXElement? ExplosionFX);

        /// <summary>Every fighter of the layer inside the sphere takes the damage; the effect plays in every case.</summary>
        public static void Explode(ExplosionData data)
        {
            if (data.Radius > 0f)
                Hurt(data.Position, data.Radius, data.Layer, data.Damage);
            if (data.ExplosionFX is { } fx)
                FXManager.I?.Play(fx, data.Position);
        }

        /// <summary>The colliders of both character layers inside the sphere; landing jumps deal their own damage.</summary>
        public static ExplosionHits Explode(Vector3 position, float radius) =>
            Explode(position, radius, MaskContainer.I.Team0 | MaskContainer.I.Team1);

        /// <summary>The colliders of the mask inside the sphere, in query order; dispose the result when done with it.</summary>
        public static ExplosionHits Explode(Vector3 position, float radius, int layerMask)
        {
            var buffers = Buffers.Value;
            var buffer = buffers.Rent();
            var count = PhysicsWorld.Current.OverlapSphere(position, radius, buffer, layerMask, includeTriggers: false);
            return new ExplosionHits(buffers, buffer, count);
        }

        /// <summary>Every fighter of the mask inside the sphere takes <paramref name="damage"/>, plain and never critical.</summary>
        public static void Hurt(Vector3 position, float radius, int layerMask, int damage)
        {
            using var hits = Explode(position, radius, layerMask);
            for (var i = 0; i < hits.Count; i++)
                if (hits.Character(i) is { } character)
                    DamageCalculator.ApplyTo(character, damage, false, DamageType.Default);
        }

        private static readonly EngineLocal<ExplosionBuffers> Buffers = new(static () => new ExplosionBuffers());
    }
}
