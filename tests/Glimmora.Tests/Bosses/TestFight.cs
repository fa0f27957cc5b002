using AI.Monsters;
using Bosses;

namespace Glimmora.Tests.Bosses;

/// <summary>
/// A fight of idle chests, so the controller can be watched without any boss behaviour: its set-up can be held until
/// the test lets it finish, and it counts the controller's calls of its hooks.
/// </summary>
internal sealed class TestFight(int chests = 1) : BossFightBase
{
    private readonly TaskCompletionSource hold = new();

    public bool Held { get; init; }

    public int Completed { get; private set; }

    public int Released { get; private set; }

    public void Finish() => hold.TrySetResult();

    public override async Task InitAsync(int x, int z)
    {
        if (Held)
            await hold.Task;
        for (var i = 0; i < chests; i++)
        {
            var chest = await MonsterManager.Required.SpawnAsync(MonsterType._3016_Chest, x + i, z, autoStart: false);
            chest!.StartAI();
            Bosses.Add(chest);
        }
    }

    public override void Complete() => Completed++;

    public override void Release() => Released++;
}
