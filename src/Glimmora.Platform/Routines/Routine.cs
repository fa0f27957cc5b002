using System.Collections;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Routines;

/// <summary>
/// Handle of a running frame routine. Nested enumerators run on the routine's own stack; yielding another
/// routine's handle waits for it to finish.
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
        Stack.Push(body);
        owner.RunningRoutines++;
    }

    public Behaviour Owner { get; }

    /// <summary>The enumerator the routine was started with.</summary>
    public IEnumerator Body { get; }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>True once the routine ended by running out, not by being stopped or failing.</summary>
    public bool RanToEnd { get; internal set; }

    internal RoutineWait Wait;

    internal object? WaitTarget;

    internal float WaitStart;

    internal int WaitFrame;

    /// <summary>Raised once when the routine ends, however it ends.</summary>
    internal event Action<Routine>? Finished;

    internal void Finish()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Owner.RunningRoutines--;
        Stack.Clear();
        WaitTarget = null;
        Finished?.Invoke(this);
        Finished = null;
    }
}
