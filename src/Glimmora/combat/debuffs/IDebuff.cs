using Character;

namespace Debuffs;

/// <summary>A timed or lasting effect bound to one character; the debuff manager owns every live one.</summary>
public interface IDebuff
{
    CharacterBase? Character { get; set; }

    DebuffState State { get; set; }

    /// <summary>Seconds spent active since it started or was last refreshed.</summary>
    float Time { get; set; }

    void Init(CharacterBase character);

    void Play(bool immediately);

    void Pause(bool immediately);

    void Finish(bool immediately);

    void Terminate(bool immediately);

    void Release(bool immediately);

    void Restart(bool immediately);

    /// <summary>A new debuff with the same settings, never the carrier, state or time.</summary>
    IDebuff Clone();

    void Update(float delta);
}
