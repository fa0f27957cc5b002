using AI.Monsters;

namespace Bosses;

/// <summary>A fight of a single boss kind, spawned at the fight's own cell and started at once.</summary>
public abstract class OneBossFight(MonsterType kind) : BossFightBase
{
    public MonsterType Kind => kind;

    public override async Task InitAsync(int x, int z)
    {
        // Nothing comes back when the room was cleared while the boss was on its way: the fight then has no boss.
        var boss = await MonsterManager.Required.SpawnAsync(kind, x, z, autoStart: false);
        if (boss is null)
            return;
        boss.StartAI();
        Bosses.Add(boss);
        await base.InitAsync(x, z);
    }
}
