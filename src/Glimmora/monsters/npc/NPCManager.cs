using System.Collections;
using System.Numerics;
using AI.Monsters;
using Data;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;
using Game;
using Nubrick.Helpers;
using Nubrick.Helpers.Singleton;
using Nubrick.Reactive;

namespace AI.NPC;

/// <summary>
/// The event characters: every request waits in one queue, and the head of the queue drops in only once the room
/// is cleared, its last wave is over and no other event character stands on the floor, so they come one at a time.
/// </summary>
public sealed class NPCManager : SingleScript<NPCManager>
{
    /// <summary>The cell where the characters asked for by the run itself land (after a boss, the goblin's).</summary>
    public const int SpawnCellX = 5;
    public const int SpawnCellZ = 3;

    private static readonly Quaternion FacingViewer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    public Transform? parent;
    public float checkQueueInterval;
    public SerializedMap<NPCType, NPCBase> npcTemplates = [];

    private readonly Queue<(NPCType Type, Vector3 Position, Quaternion Rotation)> spawnQueue = new();

    /// <summary>The character on the floor; a destroyed one counts as none.</summary>
    public ReactiveValue<NPCBase?> NpcOnScene { get; } = new(null);

    public int QueueCount => spawnQueue.Count;

    private bool HasNpcOnScene => NpcOnScene.Value is { IsAlive: true };

    public void Init()
    {
        StartRoutine(QueueRoutine());
        var stage = GameDataContainer.Stage;
        stage.NoEventCharacter = () => !HasNpcOnScene;
        NpcOnScene.AddListener((_, _) => stage.UpdateDoorState(), true);
    }

    public void AddSpawnQueue(NPCType npc, int x, int z) => AddSpawnQueue(npc, RunPorts.Room.CenterCellToPosition(x, 0, z));

    public void AddSpawnQueue(NPCType npc, Vector3 position) => AddSpawnQueue(npc, position, FacingViewer);

    public void AddSpawnQueue(NPCType npc, Vector3 position, Quaternion rotation) => spawnQueue.Enqueue((npc, position, rotation));

    public void SpawnAngel() => AddSpawnQueue(NPCType.ProfessorGood, SpawnCellX, SpawnCellZ);

    public void SpawnDevil() => AddSpawnQueue(NPCType.ProfessorEvil, SpawnCellX, SpawnCellZ);

    public void SpawnMerchant() => AddSpawnQueue(NPCType.Merchant, SpawnCellX, SpawnCellZ);

    public void SpawnLuckyWheel() => AddSpawnQueue(NPCType.LuckyWheel, SpawnCellX, SpawnCellZ);

    public void SpawnInterstitialBonusChest() => AddSpawnQueue(NPCType.InterstitialBonusChest, SpawnCellX, SpawnCellZ);

    /// <summary>Drops the character in at once, sending away the one on the floor, if any.</summary>
    public void Spawn(NPCType npcType, Vector3 position, Quaternion rotation)
    {
        if (HasNpcOnScene)
        {
            NpcOnScene.Value!.Hide(null);
            NpcOnScene.Value = null;
        }
        var template = npcTemplates[npcType];
        var copy = Engine.Current.Service<TemplateRegistry>().Instantiate(template.Object, parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        var npc = copy.GetComponent<NPCBase>()!;
        NpcOnScene.Value = npc;
        npc.Show(null);
    }

    /// <summary>Takes the character on the floor away at once, without its rise.</summary>
    public void ReleaseOnScene()
    {
        if (!HasNpcOnScene)
            return;
        NpcOnScene.Value!.Object.Destroy();
        NpcOnScene.Value = null;
    }

    public void Clear()
    {
        spawnQueue.Clear();
        ReleaseOnScene();
    }

    private IEnumerator QueueRoutine()
    {
        var wait = new WaitSeconds(checkQueueInterval);
        while (true)
        {
            CheckQueue();
            yield return wait;
        }
    }

    private void CheckQueue()
    {
        DropUnknownKinds();
        if (spawnQueue.Count == 0 || HasNpcOnScene || MonsterManager.I is not { IsAllMonstersKilled.Value: true })
            return;
        if (GameDataContainer.Chapter.CurrentChapterData is { HasMoreLayers: true })
            return;
        var (type, position, rotation) = spawnQueue.Dequeue();
        Spawn(type, position, rotation);
    }

    // A kind the content has no character for could never be served; it must not hold up the requests behind it.
    private void DropUnknownKinds()
    {
        while (spawnQueue.TryPeek(out var head) && !npcTemplates.ContainsKey(head.Type))
        {
            spawnQueue.Dequeue();
            Log.Warning($"Event character {head.Type} has no template; the request is dropped.");
        }
    }
}
