namespace AI.Monsters;

/// <summary>The blue living bomb: the white bomb's behaviour.</summary>
public class AI3012 : AI3005
{
    public AI3012() => runCount = 2;
}
