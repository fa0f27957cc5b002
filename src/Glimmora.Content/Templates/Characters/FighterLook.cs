using Audio;
using Character;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Templates.Characters;

/// <summary>
/// The skin model a fighter kind fills in: which body sprite, the colour it is tinted with, how big it stands,
/// the colour of the pointer at its feet that shows where it faces, and its voice and sounds.
/// </summary>
public sealed record FighterLook(string Sprite, Color Tint, float Size, Color Pointer)
{
    public CharacterSexType Sex { get; init; } = CharacterSexType.Male;

    public AudioClipType TakeDamageSound { get; init; } = AudioClipType.MonsterTakeDamage;

    public AudioClipType DieSound { get; init; }

    public AudioClipType StepRight { get; init; }

    public AudioClipType StepLeft { get; init; }

    /// <summary>Its shot leaves as its aim ends: the ranged clip's attack moment lies at the clip's end.</summary>
    public bool AimsThroughAttack { get; init; }

    /// <summary>
    /// It sinks out of sight and comes up again: its animator keeps its hidden state while the body is away, so the
    /// appearing clip plays (and raises its event) when it surfaces.
    /// </summary>
    public bool Burrows { get; init; }

    /// <summary>The hero's skins release an attack started standing even when the hero has started running since.</summary>
    public bool IsHero { get; init; }
}
