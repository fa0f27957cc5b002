using FX;
using Glimmora.Platform.Loop;

namespace Magic;

/// <summary>A disc of fire on the floor: every fighter of its layer within half its diameter takes its damage at each step.</summary>
public sealed class FireFieldSpell : BurningSpellBase<FireFieldSpellOnScene, FireFieldSpellData>
{
    public override FireFieldSpellOnScene Spawn(FireFieldSpellData data)
    {
        var fx = data.FX is { } look ? FXManager.I?.Spawn(look, data.Position, isTemporary: true) : null;
        SpellEffects.Place(fx, data.Position, data.Diameter);
        var spell = new FireFieldSpellOnScene(data, fx, Time.TimeSinceStart);
        SpellsOnScene.Add(spell);
        return spell;
    }

    protected override float Duration(FireFieldSpellOnScene spell) => spell.FireFieldSpellData.Duration;

    protected override float Step(FireFieldSpellOnScene spell) => spell.FireFieldSpellData.CheckTimeStep;

    protected override void Burn(FireFieldSpellOnScene spell)
    {
        var data = spell.FireFieldSpellData;
        MagicUtility.Explosion.Hurt(data.Position, data.Diameter * 0.5f, data.Layer, data.Damage);
    }
}
