using System.Collections;

namespace Character;

/// <summary>
/// A frame routine of a character controller that is used again: once it has ended it goes back to the spares it
/// came from and serves a later call, as behaviours wait, turn and move many times a second. An ended step stays
/// ended until it is started again.
/// </summary>
internal abstract class ControllerStep(CharacterControllerBase controller, Stack<ControllerStep> spares) : IEnumerator
{
    private bool ended;

    public object? Current => null;

    protected CharacterControllerBase Controller { get; } = controller;

    public bool MoveNext()
    {
        if (ended)
            return false;
        if (Advance())
            return true;
        ended = true;
        spares.Push(this);
        return false;
    }

    public void Reset() => throw new NotSupportedException();

    protected void Begin() => ended = false;

    /// <summary>One frame's work; false once the routine is over.</summary>
    protected abstract bool Advance();
}
