using Bosses;
using Character;
using Character.Attributes;
using Data;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tasks;
using Nubrick.Helpers.Singleton;
using Nubrick.Reactive;

namespace AI.Monsters;

/// <summary>
/// The monsters of the room and the all-monsters-killed signal. Spawning makes a plain fighter of team 1 at
/// the cell; the monster kinds and their behaviour loops are still to come.
/// </summary>
public sealed class MonsterManager : SingleScript<MonsterManager>
{
    public ReactiveBool IsAllMonstersKilled { get; } = new(false);

    public List<CharacterBase> MonstersOnScene { get; } = [];

    public void Init()
    {
        BossFightController.I?.Init();
        var stage = GameDataContainer.Stage;
        stage.AllMonstersKilled = () => IsAllMonstersKilled.Value;
        IsAllMonstersKilled.AddListener((_, _) => stage.UpdateDoorState(), true);
    }

    /// <summary>Spawns a monster of the kind at cell (x, z); none for kind 0.</summary>
    public async Task<CharacterBase?> SpawnAsync(MonsterType type, int x, int z, bool autoStart)
    {
        await GameTask.NextFrame(this);
        if (type == 0)
            return null;
        var position = Game.RunPorts.Room.CenterCellToPosition(x, 0, z);
        var monster = new SceneObject($"{type}__{position}", Transform).AddComponent<CharacterBase>();
        monster.attributes.team.DefaultValue = 1;
        monster.Init();
        monster.Transform.Position = position;
        MonstersOnScene.Add(monster);
        AttributesController.I.ApplyForMonster(monster);
        UpdateIsAllMonstersKilled();
        return monster;
    }

    /// <summary>Removes a monster from the room (dead or torn down) and destroys it.</summary>
    public void Release(CharacterBase monster)
    {
        if (!MonstersOnScene.Remove(monster))
            return;
        monster.Object.Destroy();
        UpdateIsAllMonstersKilled();
    }

    public void ReleaseAll()
    {
        while (MonstersOnScene.Count > 0)
            Release(MonstersOnScene[0]);
    }

    /// <summary>Sets the signal, on changes only, to whether no monster of team 1 or 2 is left.</summary>
    public void UpdateIsAllMonstersKilled()
    {
        var none = MonstersOnScene.TrueForAll(static m => m.attributes.team.Value is not (1 or 2));
        if (IsAllMonstersKilled.Value != none)
            IsAllMonstersKilled.Value = none;
    }
}
