using System.Collections;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Routines;
using Nubrick.Helpers;

namespace Magic;

/// <summary>
/// The home of the five spells: one instance of each per engine, all ticked once a frame by one routine on the
/// shared runner, and all cleared when a room is built so no spell outlives its room.
/// </summary>
public static partial class MagicUtility
{
    private static readonly EngineLocal<Spells> State = new(static () => new Spells());

    public static FallDownFireballSpell FallDownFireballSpell => State.Value.FallDownFireball;

    public static FireFieldSpell FireFieldSpell => State.Value.FireField;

    public static ThunderboltSpell ThunderboltSpell => State.Value.Thunderbolt;

    public static FireStrikeSpell FireStrikeSpell => State.Value.FireStrike;

    public static TurretSpell TurretSpell => State.Value.Turret;

    /// <summary>The spells' tick routine runs.</summary>
    public static bool IsInitialized => State.Value.TickRoutine is not null;

    /// <summary>Starts the tick routine, whose first pass runs at once; a second call starts nothing, so no spell ticks twice a frame.</summary>
    public static void Init()
    {
        var state = State.Value;
        state.TickRoutine ??= RoutineRunner.I.Run(TickRoutine(state));
    }

    /// <summary>Releases every live instance of every spell.</summary>
    public static void Clear()
    {
        var state = State.Value;
        state.FallDownFireball.Clear();
        state.FireField.Clear();
        state.Thunderbolt.Clear();
        state.FireStrike.Clear();
        state.Turret.Clear();
    }

    private static IEnumerator TickRoutine(Spells state)
    {
        while (true)
        {
            var deltaTime = Time.DeltaTime;
            state.FallDownFireball.Tick(deltaTime);
            state.FireField.Tick(deltaTime);
            state.Thunderbolt.Tick(deltaTime);
            state.FireStrike.Tick(deltaTime);
            state.Turret.Tick(deltaTime);
            yield return null;
        }
    }

    private sealed class Spells
    {
        public readonly FallDownFireballSpell FallDownFireball = new();
        public readonly FireFieldSpell FireField = new();
        public readonly ThunderboltSpell Thunderbolt = new();
        public readonly FireStrikeSpell FireStrike = new();
        public readonly TurretSpell Turret = new();
        public Routine? TickRoutine;
    }
}
