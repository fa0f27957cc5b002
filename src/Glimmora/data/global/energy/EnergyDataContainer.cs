using System.Collections;
using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Glimmora.Platform.Routines;
using Nubrick.Data;
using Nubrick.Helpers;
using Nubrick.NBTime;
using Nubrick.Reactive;

namespace Data.Global.Energy;

/// <summary>
/// Energy pays for runs. It regenerates from the wall clock, one unit per whole 12 minutes since the last
/// addition, up to <see cref="Max"/>, so it also comes back while the game is closed.
/// </summary>
public sealed class EnergyDataContainer : DataContainerBase
{
    private const double MinutesPerUnit = 12.0;

    // Game time: regeneration stands still while the game is paused and catches up afterwards.
    private static readonly WaitSeconds OneSecond = new(1f);

    private Routine? routine;

    public ReactiveValue<int> Max { get; } = new(20);

    /// <summary>Rewards may fill beyond the maximum, never this far.</summary>
    public const int MostStored = 999;

    public ReactivePrefsInt Cur { get; } = new(0, "Energy_Cur", static energy => energy is >= 0 and <= MostStored);

    /// <summary>Local date-time ticks of the last addition; 0 is the start of year 1.</summary>
    public ReactivePrefsLong LastAddedTime { get; } = new(0, "Energy_LastAddedTime", TimeExtensions.IsUsableMark);

    public bool IsFull => Cur.Value >= Max.Value;

    public bool Has(int value) => Cur.Value - value >= 0;

    /// <summary>Spends <paramref name="value"/> when there is enough; the mark is not moved.</summary>
    public bool Sub(int value)
    {
        if (!Has(value))
            return false;
        Cur.Value -= value;
        return true;
    }

    public void SetClamp(int value) => Cur.Value = Math.Clamp(value, 0, Max.Value);

    /// <summary>Adds up to <see cref="Max"/> and moves the mark; does nothing at all when full.</summary>
    public void Add(int value)
    {
        if (IsFull)
            return;
        SetClamp((int)Math.Clamp((long)Cur.Value + value, int.MinValue, int.MaxValue));
        MarkNow();
    }

    /// <summary>Adds without the cap (rewards) and moves the mark.</summary>
    public void AddWithoutClamp(int value)
    {
        Return(value);
        MarkNow();
    }

    /// <summary>Adds without the cap, up to <see cref="MostStored"/>; the mark is not moved.</summary>
    public void Return(int value) => Cur.Value = (int)Math.Clamp((long)Cur.Value + value, 0, MostStored);

    /// <summary>One regeneration step: adds the whole 12-minute periods since the mark; the rest is dropped.</summary>
    public void CheckTick()
    {
        var now = TimeManager.I.NowTime;
        var elapsed = now - TimeSpan.FromTicks(TimeExtensions.NotAfterNow(LastAddedTime.Value, now.Ticks, LastAddedTime));
        var periods = (int)Math.Clamp(elapsed.TotalMinutes / MinutesPerUnit, int.MinValue, int.MaxValue);
        if (!IsFull && periods >= 1)
            Add(periods);
    }

    /// <summary>Starts the regeneration routine; a second load leaves the running one alone.</summary>
    public override void Load()
    {
        if (routine is { IsRunning: true })
            return;
        routine = RoutineRunner.I.Run(EnergyCheck());
    }

    public override Task LoadAsync()
    {
        Load();
        return Task.CompletedTask;
    }

    private void MarkNow() => LastAddedTime.Value = TimeManager.I.NowTime.Ticks;

    private IEnumerator EnergyCheck()
    {
        while (true)
        {
            CheckTick();
            yield return OneSecond;
        }
    }
}
