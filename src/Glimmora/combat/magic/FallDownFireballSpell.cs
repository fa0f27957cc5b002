using System.Numerics;
using Audio;
using FX;
using Glimmora.Platform.Mathematics;

namespace Magic;

/// <summary>
/// A fireball that hangs over a marked point, falls straight onto it and explodes there at the next tick: every
/// fighter of its layer within half its diameter takes its damage.
/// </summary>
public sealed class FallDownFireballSpell : MagicSpellBase<FallDownFireballSpellOnScene, FallDownFireballSpellData>
{
    public override FallDownFireballSpellOnScene Spawn(FallDownFireballSpellData data)
    {
        AudioManager.I?.PlayOneShot(AudioClipType.SpellFallDownFireballMark);
        var effects = FXManager.I;
        var bullet = data.BulletFX is { } bulletFx ? effects?.Spawn(bulletFx, data.Position, isTemporary: true) : null;
        var mark = data.MarkFX is { } markFx ? effects?.Spawn(markFx, data.Position, isTemporary: true) : null;
        var top = data.Position + Vector3.UnitY * data.Height;
        SpellEffects.Place(bullet, top);
        SpellEffects.Place(mark, data.Position, data.Diameter);
        var spell = new FallDownFireballSpellOnScene(data, mark, bullet, top);
        SpellsOnScene.Add(spell);
        return spell;
    }

    /// <summary>Stops and frees the ball and the mark; a fireball already exploded or cleared is left alone.</summary>
    public override void Release(FallDownFireballSpellOnScene spellOnScene)
    {
        if (!SpellsOnScene.Remove(spellOnScene))
            return;
        FXManager.I?.StopAndRelease(spellOnScene.BulletOnScene);
        FXManager.I?.StopAndRelease(spellOnScene.MarkOnScene);
    }

    protected override bool IsFinished(FallDownFireballSpellOnScene spell) => spell.InEnded;

    protected override void Finish(FallDownFireballSpellOnScene spell)
    {
        var data = spell.FallDownFireballSpellData;
        AudioManager.I?.PlayOneShot(AudioClipType.SpellFallDownFireballExplosion);
        MagicUtility.Explosion.Hurt(data.Position, data.Diameter * 0.5f, data.Layer, data.Damage);
        if (data.ExplosionFX is { } fx)
            SpellEffects.Place(FXManager.I?.Spawn(fx, data.Position, isTemporary: true), data.Position, data.Diameter);
        Release(spell);
    }

    protected override void Update(FallDownFireballSpellOnScene spell, float deltaTime)
    {
        spell.Time += deltaTime;
        var data = spell.FallDownFireballSpellData;
        if (spell.Time <= data.WaitDuration)
            return;
        spell.BulletPosition = VectorMath.MoveTowards(spell.BulletPosition, data.Position, data.Speed * deltaTime);
        SpellEffects.Place(spell.BulletOnScene, spell.BulletPosition);
    }
}
