using FX;
using Glimmora.Platform.Loop;

namespace Magic;

/// <summary>
/// A disc of fire on the floor for a while: at each tick more than one damage step after the previous step (the first
/// counted from the cast, so never at once), every fighter of its layer within half its diameter takes its damage.
/// </summary>
public sealed class FireFieldSpell : MagicSpellBase<FireFieldSpellOnScene, FireFieldSpellData>
{
    public override FireFieldSpellOnScene Spawn(FireFieldSpellData data)
    {
        var fx = data.FX is { } look ? FXManager.I?.Spawn(look, data.Position, isTemporary: true) : null;
        SpellEffects.Place(fx, data.Position, data.Diameter);
        var spell = new FireFieldSpellOnScene(data, fx, Time.TimeSinceStart);
        SpellsOnScene.Add(spell);
        return spell;
    }

    public override void Release(FireFieldSpellOnScene spellOnScene)
    {
        if (SpellsOnScene.Remove(spellOnScene))
            FXManager.I?.StopAndRelease(spellOnScene.FxOnScene);
    }

    protected override bool IsFinished(FireFieldSpellOnScene spell) =>
        Time.TimeSinceStart - spell.StartTimeMark > spell.FireFieldSpellData.Duration;

    protected override void Update(FireFieldSpellOnScene spell, float deltaTime)
    {
        var data = spell.FireFieldSpellData;
        var now = Time.TimeSinceStart;
        if (!(now - spell.LastCheckTimeMark > data.CheckTimeStep))
            return;
        spell.LastCheckTimeMark = now;
        MagicUtility.Explosion.Hurt(data.Position, data.Diameter * 0.5f, data.Layer, data.Damage);
    }
}
