using System.Collections;

namespace Glimmora.Platform.Routines;

/// <summary>
/// A nested routine that behaviours call many times a second, kept for its next call instead of made anew: each
/// run is an enumerator whose body is an endless iterator, one pass of the loop a call, that yields
/// <see cref="ReusableRoutine.End"/> where the call ends. An ended run waits among the spares until a later call
/// hands it new arguments; a run stopped before its end is never used again.
/// </summary>
/// <typeparam name="TArgs">The call's arguments, read by the body at the top of its pass.</typeparam>
public sealed class ReusableRoutine<TArgs>(Func<ReusableRoutine<TArgs>.Run, IEnumerator> body)
{
    private readonly Func<Run, IEnumerator> body = body;
    private readonly Stack<Run> spares = new();

    /// <summary>A run for these arguments: an ended one when there is one, else a new one.</summary>
    public IEnumerator Start(TArgs args)
    {
        var run = spares.TryPop(out var spare) ? spare : new Run(this);
        run.Begin(args);
        return run;
    }

    /// <summary>One run of the routine: the nested enumerator a behaviour yields.</summary>
    public sealed class Run : IEnumerator
    {
        private readonly ReusableRoutine<TArgs> routine;
        private readonly IEnumerator passes;
        private bool running;

        internal Run(ReusableRoutine<TArgs> routine)
        {
            this.routine = routine;
            passes = routine.body(this);
        }

        /// <summary>The arguments of the call this run serves.</summary>
        public TArgs Args { get; private set; } = default!;

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            if (!running)
                return false;
            // A body that ran out (or threw) has no pass left to serve a later call: it is not kept.
            var more = passes.MoveNext();
            if (more && !ReferenceEquals(passes.Current, ReusableRoutine.End))
            {
                Current = passes.Current;
                return true;
            }
            running = false;
            (Current, Args) = (null, default!);
            if (more)
                routine.spares.Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();

        internal void Begin(TArgs args)
        {
            Args = args;
            running = true;
        }
    }
}

/// <summary>What the body of a <see cref="ReusableRoutine{TArgs}"/> yields where one call's pass ends.</summary>
public static class ReusableRoutine
{
    public static readonly object End = new();
}
