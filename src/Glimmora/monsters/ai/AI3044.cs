using System.Collections;

namespace AI.Monsters;

/// <summary>The blue worm: the drilling dragon's cycle, its shot exactly as long as the distance to where the hero stood.</summary>
public class AI3044 : AI3028
{
    public override IEnumerator AttackRoutine() => Shot(static () => 0);
}
