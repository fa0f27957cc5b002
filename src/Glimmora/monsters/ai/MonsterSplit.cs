using System.Numerics;
using Audio;
using Character;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Tasks;

namespace AI.Monsters;

/// <summary>
/// A dying monster splitting in two: two children of a weaker kind are spawned where it stood and slide apart
/// sideways (through walls too: they are moved, not walked) before their own behaviour starts. While the parent is
/// frozen the children hold still; a parent that is gone holds nothing. A child killed during its slide lies where
/// it fell and never starts.
/// </summary>
public static class MonsterSplit
{
    public static void Split(AIBase parent, MonsterType child, float speed, float duration, AudioClipType sound)
    {
        var body = parent.character!;
        var v = body.Transform.Right * speed;
        AudioManager.I?.PlayOneShot(sound);
        MoveAndSpawnRoutine(body, child, v, duration).Forget("A split child");
        MoveAndSpawnRoutine(body, child, -v, duration).Forget("A split child");
    }

    public static async Task MoveAndSpawnRoutine(CharacterBase parent, MonsterType kind, Vector3 direction, float duration)
    {
        var at = parent.Transform;
        var child = await MonsterManager.Required.SpawnAsync(kind, at.Position, at.Rotation, autoStart: false);
        if (child is null)
            return;
        child.StopAI();
        while (duration > 0f)
        {
            if (!InPlay(child))
                return;
            if (!(parent.Exists && parent.IsFreezed))
            {
                child.Transform.Position += direction * Time.DeltaTime;
                duration -= Time.DeltaTime;
            }
            await GameTask.NextFrame(child);
        }
        if (InPlay(child))
            child.StartAI();
    }

    private static bool InPlay(AIBase child) => child.IsAlive && child.character is { IsAlive: true };
}
