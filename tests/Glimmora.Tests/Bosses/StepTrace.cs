using System.Collections;

namespace Glimmora.Tests.Bosses;

/// <summary>Follows which of a boss's step routines its loop starts, in order, by wrapping each starter of its table.</summary>
internal static class StepTrace
{
    public static List<int> Record(Func<IEnumerator>[] steps)
    {
        var started = new List<int>();
        for (var i = 0; i < steps.Length; i++)
        {
            var (number, start) = (i, steps[i]);
            steps[i] = () =>
            {
                started.Add(number);
                return start();
            };
        }
        return started;
    }
}
