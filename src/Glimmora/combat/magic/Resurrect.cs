/*
 * Revives a fighter through two overloads: the shorter refills hit points, picks the shared
 * extra-life effect and hands over to the other, which restores lives and hit points, plays the
 * effect and applies the invulnerability debuff.
 */
using Character;
using Debuffs;
using FX;
using Glimmora.Platform.Objects;

namespace Magic;

public static partial class MagicUtility
{
    /// <summary>Brings a character back: a life if it has none, full hit points, an effect and three seconds of invulnerability.</summary>
    public static class Resurrect
    {
        public const float InvulnerabilityDuration = 3f;
        public const float InvulnerabilityCooldown = 0.2f;

        public static void ApplyTo(CharacterBase character)
        {
            var a = character.attributes;
            a.curHp.Value = a.maxHp.Value;
            ApplyTo(character, FXManager.I?.extraLifeFX);
        }

        public static void ApplyTo(CharacterBase character, FXElement? fx)
        {
            var a = character.attributes;
            // Only a count of zero or below is raised, to 1; a character with 3 lives keeps 3.
            if (a.lives.Value <= 0)
                a.lives.Value = 1;
            a.curHp.Value = a.maxHp.Value;
            if (fx is not null)
                FXManager.I?.Play(fx, character.Transform, Space.Self);
            DebuffManager.I?.ApplyTo(character, new InvulnerabilityDebuff { Duration = InvulnerabilityDuration, Cooldown = InvulnerabilityCooldown });
        }
    }
}
