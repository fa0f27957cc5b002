using System.Collections;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;

namespace Character;

/// <summary>
/// The four routines a fighter fights by, run on its controller: movement, attack, recharge and target search.
/// Starting them while they run, or stopping them while they do not, does nothing; stopping ends all four.
/// </summary>
public sealed class FightingLoops
{
    private readonly Routine?[] routines = new Routine?[4];

    public bool IsStarted { get; private set; }

    public void Start(Behaviour owner, IEnumerator movement, IEnumerator attack, IEnumerator recharge, IEnumerator findTarget)
    {
        if (IsStarted)
            return;
        IsStarted = true;
        (routines[0], routines[1], routines[2], routines[3]) =
            (owner.StartRoutine(movement), owner.StartRoutine(attack), owner.StartRoutine(recharge), owner.StartRoutine(findTarget));
    }

    public void Stop(Behaviour owner)
    {
        if (!IsStarted)
            return;
        IsStarted = false;
        for (var i = 0; i < routines.Length; i++)
        {
            owner.StopRoutine(routines[i]);
            routines[i] = null;
        }
    }
}
