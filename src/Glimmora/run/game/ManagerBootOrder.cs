using Abilities;
using AI.Monsters;
using AI.NPC;
using Audio;
using Character.Player;
using Magic;
using Nubrick.Windows;
using TileGrids.Tile;
using UI.Common;
using Utility.ItemCollector;
using Weapon.Bullet;

namespace Game;

/// <summary>
/// The order in which the main scene's managers are set up, written once: each step may rely on the ones
/// before it (the windows before the hubs that show in them, the pools before the managers that draw from
/// them, the hero before the run that places it). The boot and the test rigs both run it.
/// </summary>
public static class ManagerBootOrder
{
    public static IReadOnlyList<BootStep> Steps { get; } =
    [
        BootStep.Of<AudioManager>(static m => m.Init()),
        BootStep.Of<WindowsManager>(static m => m.Init()),
        BootStep.Hub(nameof(DynamicUI), DynamicUI.Init),
        BootStep.Hub(nameof(MagicUtility), MagicUtility.Init),
        BootStep.Of<TilesContainer>(static m => m.Init()),
        BootStep.Of<CollectorMain>(static m => m.Init()),
        BootStep.Of<AbilitiesManager>(static m => m.Init()),
        BootStep.Of<BulletsManager>(static m => m.Init()),
        BootStep.Of<MonsterManager>(static m => m.Init()),
        new(nameof(PlayerController), static () => PlayerController.Required.Init(), static () => PlayerController.I is { IsAlive: true }),
        BootStep.Of<ChapterManager>(static m => m.Init()),
        BootStep.Of<NPCManager>(static m => m.Init()),
    ];

    /// <summary>Every step in order; a manager missing from the scene fails with its name.</summary>
    public static void InitAll()
    {
        foreach (var step in Steps)
            step.Init();
    }

    /// <summary>For rigs that build part of the scene: the steps whose manager is there, in the same order.</summary>
    public static void InitPresent()
    {
        foreach (var step in Steps)
            if (step.IsPresent())
                step.Init();
    }
}
