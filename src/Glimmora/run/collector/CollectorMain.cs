using System.Numerics;
using Character.Player;
using Data;
using Nubrick.Helpers.Singleton;
using Nubrick.Reactive;

namespace Utility.ItemCollector;

/// <summary>
/// Owns every floor item: drops them, releases them to fly to the hero, collects them, and counts them each
/// frame for the door rule. Everything moves on real time, so loot is collected while the game is paused.
/// </summary>
public sealed class CollectorMain : SingleScript<CollectorMain>
{
    public CollectorItem[] collectors = [];

    public ReactiveInt ItemsOnScene { get; } = new(0);

    public bool HasItemsOnScene => ItemsOnScene.Value > 0;

    public void Init()
    {
        foreach (var collector in collectors)
            collector.Init();
        var stage = GameDataContainer.Stage;
        stage.FloorIsEmpty = () => !HasItemsOnScene;
        ItemsOnScene.AddListener((_, _) => stage.UpdateDoorState(), true);
    }

    /// <summary>Drops one item of the kind at the world origin.</summary>
    public void DropItem(CollectorItemType type, Action? callback) => DropItem(type, Vector3.Zero, callback);

    /// <summary>Drops one item of the kind at <paramref name="position"/>; a kind without a collector drops nothing.</summary>
    public void DropItem(CollectorItemType type, Vector3 position, Action? callback) => Find(type)?.Drop(position, callback);

    /// <summary>Every item on the floor rises and flies to the hero.</summary>
    public void Release()
    {
        foreach (var collector in collectors)
            collector.Release();
    }

    /// <summary>Collects every item at once, callbacks included.</summary>
    public void Reset()
    {
        foreach (var collector in collectors)
            collector.Reset();
        ItemsOnScene.Value = 0;
    }

    protected override void Update()
    {
        Vector3? hero = PlayerController.I?.character?.Transform.Position;
        var sum = 0;
        foreach (var collector in collectors)
        {
            collector.Move(hero);
            collector.RemoveWaiting();
            sum += collector.OnScene.Count;
        }
        ItemsOnScene.Value = sum;
    }

    private CollectorItem? Find(CollectorItemType type)
    {
        foreach (var collector in collectors)
        {
            if (collector.id == type)
                return collector;
        }
        return null;
    }
}
