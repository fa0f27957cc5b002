using FX;
using Glimmora.Platform.Loop;

namespace Magic;

/// <summary>
/// A spell that burns an area for a while: at each tick more than one damage step after the previous step (the first
/// counted from the cast, so never at once) it hurts what is in its area, and it ends at the first tick past its
/// duration. Steps are counted from the frame of the previous one, so frame timing shifts the later ones.
/// </summary>
public abstract class BurningSpellBase<TOnScene, TData> : MagicSpellBase<TOnScene, TData> where TOnScene : BurningSpellOnScene
{
    public override void Release(TOnScene spellOnScene)
    {
        if (SpellsOnScene.Remove(spellOnScene))
            FXManager.I?.StopAndRelease(spellOnScene.FxOnScene);
    }

    protected override bool IsFinished(TOnScene spell) => Time.TimeSinceStart - spell.StartTimeMark > Duration(spell);

    protected override void Update(TOnScene spell, float deltaTime)
    {
        var now = Time.TimeSinceStart;
        if (!(now - spell.LastCheckTimeMark > Step(spell)))
            return;
        spell.LastCheckTimeMark = now;
        Burn(spell);
    }

    protected abstract float Duration(TOnScene spell);

    protected abstract float Step(TOnScene spell);

    /// <summary>One damage step over the spell's area.</summary>
    protected abstract void Burn(TOnScene spell);
}
