using Character;

namespace Debuffs;

/// <summary>
/// The lifecycle every debuff kind shares; kinds change only the hooks. The immediately flag reaches the hooks so
/// they can stop their effects at once instead of letting them fade.
/// </summary>
public abstract class DebuffBase : IDebuff
{
    public virtual CharacterBase? Character { get; set; }

    public virtual DebuffState State { get; set; } = DebuffState.Inactive;

    public virtual float Time { get; set; }

    public virtual void Init(CharacterBase character)
    {
        Character = character;
        OnInit(character);
    }

    /// <summary>Plays; a debuff whose carrier is dead or gone is terminated instead.</summary>
    public virtual void Play(bool immediately)
    {
        if (Character is not { Exists: true, IsAlive: true })
        {
            State = DebuffState.Terminated;
            OnTerminate(true);
            return;
        }
        State = DebuffState.Active;
        OnPlay(immediately);
    }

    public virtual void Pause(bool immediately)
    {
        if (State == DebuffState.Terminated)
            return;
        State = DebuffState.Paused;
        OnPause(immediately);
    }

    public virtual void Finish(bool immediately)
    {
        State = DebuffState.Finished;
        OnFinish(immediately);
    }

    public virtual void Terminate(bool immediately)
    {
        State = DebuffState.Terminated;
        OnTerminate(immediately);
    }

    public virtual void Release(bool immediately)
    {
        State = DebuffState.Terminated;
        OnRelease(immediately);
    }

    public virtual void Restart(bool immediately) => OnRestart(immediately);

    public abstract IDebuff Clone();

    public virtual void Update(float delta)
    {
        if (State != DebuffState.Active)
            return;
        Time += delta;
        OnUpdate(delta);
    }

    protected virtual void OnInit(CharacterBase character)
    {
    }

    protected virtual void OnFinish(bool immediately)
    {
    }

    protected virtual void OnPlay(bool immediately)
    {
    }

    protected virtual void OnPause(bool immediately)
    {
    }

    protected virtual void OnTerminate(bool immediately)
    {
    }

    protected virtual void OnRelease(bool immediately)
    {
    }

    protected virtual void OnRestart(bool immediately)
    {
    }

    protected virtual void OnUpdate(float delta)
    {
    }
}
