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
        var missing = a.maxHp.Value - a.curHp.Value;
        if (missing > 0)
        {
            a.curHp.Value = a.maxHp.Value;
            DynamicUI.Battle.DynamicText?.SpawnAnim1(character.Transform, string.Format(CultureInfo.InvariantCulture, HealedFormat, missing), DynamicTextStyle.HealStyle);
        }
        AbilityEffects.Play(character, FXManager.I?.healFX, Space.Self);
    }
}
