using System.Globalization;
using Character;
using FX;
using Glimmora.Platform.Objects;
using UI.Common;

namespace Abilities;

/// <summary>A full heal: the hit points healed float up as "+{0}" (none at full health), and the heal effect plays in every case.</summary>
public sealed class HealMinorAbility : BaseAbility
{
    public const string HealedFormat = "+{0}";

    public override void ApplyTo(CharacterBase character)
    {
        var a = character.attributes;
        var before = a.curHp.Value;
        var missing = a.maxHp.Value - before;
        if (missing > 0)
        {
            // Already the whole of what is missing: a heal factor cannot make it more than full.
            a.curHp.Value += (int)MathF.Ceiling(HeroStatRules.Boosted(a, missing));
            var healed = a.curHp.Value - before;
            DynamicUI.Battle.DynamicText?.SpawnAnim1(character.Transform, string.Format(CultureInfo.InvariantCulture, HealedFormat, healed), DynamicTextStyle.HealStyle);
        }
        AbilityEffects.Play(character, FXManager.I?.healFX, Space.Self);
    }
}
