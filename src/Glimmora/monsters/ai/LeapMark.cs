using System.Numerics;
using Character;
using FX;
using Magic;

namespace AI.Monsters;

/// <summary>
/// The red ring a leaping boss shows on the floor where it will come down, from take-off to landing: the warning a
/// player steps out of. Other monsters leap without one. Should the leap be cut short, the ring ends by itself.
/// </summary>
public static class LeapMark
{
    /// <summary>The ring of <paramref name="radius"/> at <paramref name="at"/> for a boss; none for any other body or a radius of 0.</summary>
    public static FxOnScene? Show(CharacterBase body, Vector3 at, float radius)
    {
        if (body is not MonsterCharacter { IsBoss: true } || radius <= 0f || FXManager.I is not { } effects)
            return null;
        var mark = effects.Spawn(effects.leapMarkFX, at, isTemporary: true);
        SpellEffects.Place(mark, at, 2f * radius);
        return mark;
    }

    /// <summary>Takes the ring away at the landing; nothing when it has already ended.</summary>
    public static void End(FxOnScene? mark) => FXManager.I?.Release(mark);
}
