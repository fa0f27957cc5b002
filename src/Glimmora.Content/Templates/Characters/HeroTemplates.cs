/*
 * Registers one skin template per magic school. RegisterAll pairs each school's look with the key
 * that the player skin data gives for it, and the registered builder passes that look to
 * FighterSkins.Build. The looks come from Hero, so they differ only in sprite, sex and the voice
 * that follows from it.
 */
using Audio;
using Character;
using Data;
using Glimmora.Content.Art;
using Glimmora.Platform.Objects;
using SchoolMagic;

namespace Glimmora.Content.Templates.Characters;

/// <summary>The hero's three school skins: the wizard in a red, blue or green robe, each with its voice.</summary>
public static class HeroTemplates
{
    private static readonly (MagicType School, FighterLook Look)[] Skins =
    [
        (MagicType.Fire, Hero("hero_fire", CharacterSexType.Male)),
        (MagicType.Water, Hero("hero_water", CharacterSexType.Female)),
        (MagicType.Earth, Hero("hero_earth", CharacterSexType.Male)),
    ];

    public static void RegisterAll(TemplateRegistry registry)
    {
        // The key is read here, during registration, so the player skin data must already hold
        // these three schools.
        foreach (var (school, look) in Skins)
            registry.Register(GameDataContainer.Skins.PlayerSkins[school], root => FighterSkins.Build(root, look));
    }

    private static FighterLook Hero(string sprite, CharacterSexType sex)
    {
        // Any value other than Male gets the female voice.
        var male = sex == CharacterSexType.Male;
        return new FighterLook(sprite, Glimmora.Platform.Rendering.Color.White, 1f, Palette.Gold)
        {
            Sex = sex,
            TakeDamageSound = male ? AudioClipType.PlayerTakeDamageM : AudioClipType.PlayerTakeDamageF,
            DieSound = male ? AudioClipType.PlayerDiedM : AudioClipType.PlayerDiedF,
            StepRight = AudioClipType.PlayerRunR,
            StepLeft = AudioClipType.PlayerRunL,
            IsHero = true,
        };
    }
}
