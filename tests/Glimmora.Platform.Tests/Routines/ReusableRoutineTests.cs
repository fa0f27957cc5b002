using System.Collections;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;

namespace Glimmora.Platform.Tests.Routines;

/// <summary>
/// A nested step that behaviours call again and again: a run that reached its end serves the next call from the
/// top with the new arguments, a run stopped half-way never serves one, and the steps keep their frames.
/// </summary>
public sealed class ReusableRoutineTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly Runner runner = new SceneObject("runner").AddComponent<Runner>();
    private readonly List<string> journal = [];
    private readonly ReusableRoutine<string> step;

    public ReusableRoutineTests() => step = new ReusableRoutine<string>(Passes);

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_ended_run_serves_the_next_call_from_the_top_with_its_arguments_and_the_same_frames()
    {
        IEnumerator? first = null;
        runner.StartRoutine(Twice());
        host.Step(4);

        Assert.Equal(["a 1", "a 2", "after a", "b 1", "b 2", "after b"], journal);

        IEnumerator Twice()
        {
            yield return first = step.Start("a");
            journal.Add("after a");
            var second = step.Start("b");
            Assert.Same(first, second);
            yield return second;
            journal.Add("after b");
        }
    }

    [Fact]
    public void A_run_stopped_half_way_is_not_handed_out_again()
    {
        var stopped = step.Start("a");
        var routine = runner.StartRoutine(Nest(stopped));
        runner.StopRoutine(routine);

        var next = step.Start("b");
        runner.StartRoutine(Nest(next));
        host.Step(2);

        Assert.NotSame(stopped, next);
        Assert.Equal(["a 1", "b 1", "b 2"], journal);
    }

    // A body that runs out instead of ending its pass has nothing left for a later call: that call gets a run of its own.
    [Fact]
    public void A_run_whose_body_ran_out_is_not_handed_out_again()
    {
        var once = new ReusableRoutine<string>(Once);
        var first = once.Start("a");
        runner.StartRoutine(Nest(first));
        host.Step(2);

        var next = once.Start("b");
        runner.StartRoutine(Nest(next));
        host.Step(2);

        Assert.NotSame(first, next);
        Assert.Equal(["a 1", "b 1"], journal);

        IEnumerator Once(ReusableRoutine<string>.Run run)
        {
            journal.Add($"{run.Args} 1");
            yield return null;
        }
    }

    private static IEnumerator Nest(IEnumerator inner)
    {
        yield return inner;
    }

    private IEnumerator Passes(ReusableRoutine<string>.Run run)
    {
        while (true)
        {
            var name = run.Args;
            journal.Add($"{name} 1");
            yield return null;
            journal.Add($"{name} 2");
            yield return ReusableRoutine.End;
        }
    }

    private sealed class Runner : Behaviour;
}
