using System.Numerics;
using Audio;
using Character;
using FX;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Rendering;
using Weapon.Damage;

namespace Magic;

/// <summary>
/// A straight strip of fire from a start point along a direction: at each step a box as wide and high as the strip is
/// swept along its length and every fighter of its layer it meets takes the strip's damage.
/// </summary>
public sealed class FireStrikeSpell : BurningSpellBase<FireStrikeSpellOnScene, FireStrikeSpellData>
{
    private const int SweepBufferSize = 128;

    private readonly RaycastHit[] hits = new RaycastHit[SweepBufferSize];
    private readonly List<ParticleSystem> systems = [];

    public override FireStrikeSpellOnScene Spawn(FireStrikeSpellData data)
    {
        AudioManager.I?.PlayOneShot(AudioClipType.SpellFireStrike);
        var fx = data.FX is { } look ? FXManager.I?.Spawn(look, data.Position, isTemporary: true) : null;
        if (fx?.Effect is { } node)
        {
            node.Transform.LocalScale = new Vector3(data.Width);
            node.Transform.Rotation = QuaternionMath.LookRotation(data.Direction, Vector3.UnitY);
            Dampen(node, data.Distance);
        }
        var spell = new FireStrikeSpellOnScene(data, fx, Time.TimeSinceStart);
        SpellsOnScene.Add(spell);
        return spell;
    }

    protected override float Duration(FireStrikeSpellOnScene spell) => spell.FireStrikeSpellData.Duration;

    protected override float Step(FireStrikeSpellOnScene spell) => spell.FireStrikeSpellData.TickTimeStep;

    protected override void Burn(FireStrikeSpellOnScene spell)
    {
        var data = spell.FireStrikeSpellData;
        var half = new Vector3(data.Width / 2f);
        var turn = QuaternionMath.LookRotation(data.Direction, Vector3.UnitY);
        var count = PhysicsWorld.Current.BoxCastAll(data.Position, half, turn, VectorMath.Normalize(data.Direction), hits, data.Distance, data.Layer, includeTriggers: false);
        for (var i = 0; i < count; i++)
            if (hits[i].Collider?.GetComponent<CharacterBase>() is { Exists: true } character)
                DamageCalculator.ApplyTo(character, data.DamagePerTick, false, DamageType.Default);
        Array.Clear(hits, 0, count);
    }

    // The strip's particles fly forward and slow down so that they come to rest about the strip's length out.
    private void Dampen(Glimmora.Platform.Objects.SceneObject node, float distance)
    {
        systems.Clear();
        node.GetComponentsInChildren(systems);
        foreach (var system in systems)
            system.Look.VelocityDampen = distance > 0f ? 1f / distance : 0f;
        systems.Clear();
    }
}
