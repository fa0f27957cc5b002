using Audio;
using FX;
using Glimmora.Platform.Loop;

namespace Magic;

/// <summary>
/// Marks a point, and at the first tick more than its delay after the cast draws a bolt down to it; as the bolt lands
/// it tells the caster and every fighter of its layer within half the mark's diameter takes its damage. The strike is
/// released at the tick after its bolt has faded, or by a clear, which stops its bolt: a released strike never lands.
/// </summary>
public sealed class ThunderboltSpell : MagicSpellBase<ThunderboltSpellOnScene, ThunderboltSpellData>
{
    public override ThunderboltSpellOnScene Spawn(ThunderboltSpellData data)
    {
        AudioManager.I?.PlayOneShot(AudioClipType.SpellThunderboltMark);
        var effects = FXManager.I;
        var mark = data.MarkFX is { } markFx ? effects?.Spawn(markFx, data.Position, isTemporary: true) : null;
        SpellEffects.Place(mark, data.Position, data.Diameter);
        var animator = effects?.thunderboltAnimatorTemplate?.Get<ThunderboltAnimator>()?.OnReset();
        var spell = new ThunderboltSpellOnScene(data, mark, animator, Time.TimeSinceStart);
        SpellsOnScene.Add(spell);
        return spell;
    }

    public override void Release(ThunderboltSpellOnScene spellOnScene)
    {
        if (!SpellsOnScene.Remove(spellOnScene))
            return;
        FXManager.I?.Release(spellOnScene.MarkFXOnScene);
        if (spellOnScene.ThunderboltAnimator is { } animator)
        {
            animator.Stop();
            animator.Release();
        }
    }

    protected override bool IsFinished(ThunderboltSpellOnScene spell) => spell.IsEnded;

    protected override void Update(ThunderboltSpellOnScene spell, float deltaTime)
    {
        if (!spell.IsStarted && Time.TimeSinceStart - spell.StartTimeMark > spell.ThunderboltSpellData.Delay)
            StartThunder(spell);
    }

    // Its own method, so the calls the bolt keeps are made only when it starts, not on every tick.
    private void StartThunder(ThunderboltSpellOnScene spell)
    {
        spell.IsStarted = true;
        if (spell.ThunderboltAnimator is { } animator)
            animator.Animate(spell.ThunderboltSpellData.ThunderAnimatorData, () => Thunder(spell), () => spell.IsEnded = true);
        else
        {
            // Without a bolt to draw, the strike lands at once.
            Thunder(spell);
            spell.IsEnded = true;
        }
    }

    private void Thunder(ThunderboltSpellOnScene spell)
    {
        if (!SpellsOnScene.Contains(spell))
            return;
        var data = spell.ThunderboltSpellData;
        AudioManager.I?.PlayOneShot(AudioClipType.SpellThunderboltThunder);
        if (data.ThunderExplosionFX is { } fx)
            FXManager.I?.Play(fx, data.Position);
        data.EndCallback?.Invoke(data.Position);
        MagicUtility.Explosion.Hurt(data.Position, data.Diameter * 0.5f, data.Layer, data.Damage);
        spell.IsThundered = true;
    }
}
