using Character;
using Glimmora.Platform.Loop;
using Nubrick.Helpers.Singleton;

namespace Debuffs;

/// <summary>
/// Owns every live debuff of the scene. Applying clones a template onto a character (merging with one of the same
/// type already there); once per frame it ticks, expires and retires them. A debuff enters the list only by
/// <see cref="ApplyTo(CharacterBase, IDebuff)"/> and leaves it only at the end of a frame's pass.
/// </summary>
public sealed class DebuffManager : SingleScript<DebuffManager>
{
    private static readonly Predicate<IDebuff> IsOverPredicate = IsOver;

    private readonly List<IDebuff> debuffsOnScene = [];

    // The same debuffs by carrier, so a hit asks only its target's own (every hit asks for invulnerability).
    private readonly Dictionary<CharacterBase, List<IDebuff>> byCharacter = [];

    /// <summary>Before the bullets' per-frame hook, so a hit of this frame meets this frame's debuffs.</summary>
    public override int HookOrder => -50;

    public int Count => debuffsOnScene.Count;

    public void ApplyTo(CharacterBase? character, IDebuff? debuff)
    {
        if (character is not { Exists: true, IsAlive: true } || debuff is null)
            return;
        var clone = debuff.Clone();
        var existing = Find(character, clone.GetType());
        if (existing is null)
        {
            debuffsOnScene.Add(clone);
            if (!byCharacter.TryGetValue(character, out var own))
                byCharacter[character] = own = [];
            own.Add(clone);
            clone.Init(character);
            return;
        }
        if (existing is IRefreshable refreshable)
            refreshable.Refresh();
        if (existing is IStackable stackable)
            stackable.Stack(clone);
    }

    public void ApplyTo(CharacterBase? character, IEnumerable<IDebuff> debuffs)
    {
        foreach (var debuff in debuffs)
            ApplyTo(character, debuff);
    }

    /// <summary>The templates a shot carries, by index: a hit hands them out without allocating.</summary>
    public void ApplyTo(CharacterBase? character, List<IDebuff> debuffs)
    {
        for (var i = 0; i < debuffs.Count; i++)
            ApplyTo(character, debuffs[i]);
    }

    /// <summary>The debuffs of <paramref name="character"/> in every state, including those this frame has not yet removed.</summary>
    public CharacterDebuffs CharacterDebuffs(CharacterBase character) => new(byCharacter.GetValueOrDefault(character));

    public void PauseFor(CharacterBase character)
    {
        foreach (var debuff in Copy(character))
            debuff.Pause(false);
    }

    public void PlayFor(CharacterBase character)
    {
        foreach (var debuff in Copy(character))
            debuff.Play(false);
    }

    public void RestartFor(CharacterBase character)
    {
        foreach (var debuff in Copy(character))
            debuff.Restart(false);
    }

    /// <summary>Terminates them; they stay listed (and an invulnerability still protects) until the end of the next pass.</summary>
    public void RemoveFor(CharacterBase character)
    {
        foreach (var debuff in Copy(character))
            debuff.Terminate(true);
    }

    protected override void Update() => Pass(Time.DeltaTime);

    /// <summary>One frame: every debuff listed now is checked and advanced; those added meanwhile wait for the next frame.</summary>
    public void Pass(float delta)
    {
        var count = debuffsOnScene.Count;
        for (var i = 0; i < count; i++)
            Advance(debuffsOnScene[i], delta);
        // By index: a release may apply new debuffs, which join the list (and its next pass).
        for (var i = 0; i < debuffsOnScene.Count; i++)
            if (IsOver(debuffsOnScene[i]))
                debuffsOnScene[i].Release(false);
        debuffsOnScene.RemoveAll(IsOverPredicate);
        foreach (var (carrier, own) in byCharacter)
            if (own.RemoveAll(IsOverPredicate) > 0 && own.Count == 0)
                byCharacter.Remove(carrier);
    }

    private static bool IsOver(IDebuff debuff) => debuff.State is DebuffState.Terminated or DebuffState.Finished;

    private static void Advance(IDebuff debuff, float delta)
    {
        if (debuff.Character is not { Exists: true } carrier)
        {
            debuff.Terminate(true);
            return;
        }
        if (!carrier.IsAlive)
        {
            debuff.Finish(true);
            return;
        }
        if (debuff.State == DebuffState.Active && debuff is ITickable tickable && debuff.Time > tickable.TickStep * tickable.TickCount)
        {
            tickable.Tick();
            tickable.TickCount += 1;
        }
        if (debuff is IDurable durable)
        {
            if (debuff.State == DebuffState.Active && debuff.Time > durable.Duration)
                debuff.Finish(false);
            if (debuff.State != DebuffState.Terminated && debuff.Time > durable.Duration + durable.Cooldown)
                debuff.Terminate(false);
        }
        debuff.Update(delta);
    }

    private IDebuff? Find(CharacterBase character, Type type)
    {
        foreach (var debuff in CharacterDebuffs(character))
            if (debuff.GetType() == type)
                return debuff;
        return null;
    }

    private List<IDebuff> Copy(CharacterBase character)
    {
        var copy = new List<IDebuff>();
        foreach (var debuff in CharacterDebuffs(character))
            copy.Add(debuff);
        return copy;
    }
}
