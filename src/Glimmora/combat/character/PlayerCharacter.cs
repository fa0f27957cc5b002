using SaveLoad;

namespace Character;

/// <summary>The hero's fighter; the exit recognises the hero by it.</summary>
public sealed class PlayerCharacter : CharacterBase
{
    /// <summary>Counts the hit towards the run's damage taken, then applies it.</summary>
    public override void TakeDamage(int damage)
    {
        if (Data.GameDataContainer.Chapter.CurrentChapterData is { } plan)
            plan.IncomeDamage += damage;
        base.TakeDamage(damage);
    }

    /// <summary>The hero's part of the run save.</summary>
    public PlayerStateData StateData() => new()
    {
        CurHP = attributes.curHp.Value,
        MaxHP = attributes.maxHp.Value,
        Magic = weapon?.Magic ?? Magic.MagicType.None,
        Abilities = [.. Abilities.ConvertAll(static ability => ability.type)],
    };
}
