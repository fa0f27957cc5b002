using System.Numerics;
using Data;
using Glimmora.Platform.Objects;
using Nubrick.Helpers.Singleton;
using Nubrick.Reactive;

namespace AI.NPC;

/// <summary>
/// The event characters: a queue of those the room names, shown one at a time once no monster is left. For
/// now a shown character is a plain marker object; their dialogs are still to come.
/// </summary>
public sealed class NPCManager : SingleScript<NPCManager>
{
    private readonly Queue<(NPCType Type, Vector3 Position, Quaternion Rotation)> spawnQueue = new();

    public ReactiveValue<SceneObject?> NpcOnScene { get; } = new(null);

    public int QueueCount => spawnQueue.Count;

    public void Init()
    {
        var stage = GameDataContainer.Stage;
        stage.NoEventCharacter = () => !SceneObject.Exists(NpcOnScene.Value);
        NpcOnScene.AddListener((_, _) => stage.UpdateDoorState(), true);
    }

    public void AddSpawnQueue(NPCType npc, int x, int z) =>
        spawnQueue.Enqueue((npc, Game.RunPorts.Room.CenterCellToPosition(x, 0, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)));

    public void Clear()
    {
        spawnQueue.Clear();
        NpcOnScene.Value?.Destroy();
        NpcOnScene.Value = null;
    }
}
