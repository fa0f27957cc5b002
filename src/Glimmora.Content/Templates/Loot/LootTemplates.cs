/*
 * Builds the floor loot from a single table that pairs each item kind with its sprite and release
 * moment. RegisterAll stores one builder per kind in the template registry, and Collectors makes
 * one collector per kind that names its template by the same key. Both sides get that key from
 * Key, so they meet only through this string.
 */
using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Utility.ItemCollector;

namespace Glimmora.Content.Templates.Loot;

/// <summary>Floor loot: one template per kind, a small standing sprite, and the collectors of the main scene.</summary>
public static class LootTemplates
{
    /// <summary>
    /// The sprite goes to the template and the release type to the collector. A kind added here
    /// gets both, and one left out gets neither.
    /// </summary>
    private static readonly (CollectorItemType Kind, string Sprite, CollectorReleaseType Release)[] Kinds =
    [
        (CollectorItemType.Exp, "loot_orb", CollectorReleaseType.AfterDrop),
        (CollectorItemType.Gold, "loot_coin", CollectorReleaseType.AfterMapComplete),
        (CollectorItemType.Heart, "loot_heart", CollectorReleaseType.AfterMapComplete),
        (CollectorItemType.GoblinGold, "loot_coin_large", CollectorReleaseType.AfterDrop),
        (CollectorItemType.FireMagicGem, "loot_gem_red", CollectorReleaseType.AfterMapComplete),
        (CollectorItemType.WaterMagicGem, "loot_gem_blue", CollectorReleaseType.AfterMapComplete),
        (CollectorItemType.EarthMagicGem, "loot_gem_green", CollectorReleaseType.AfterMapComplete),
    ];

    /// <summary>
    /// The key ends in the enum member's name, so Exp gives "Templates/Loot/Exp"; renaming a member
    /// changes its key for templates and collectors alike.
    /// </summary>
    public static string Key(CollectorItemType kind) => "Templates/Loot/" + kind;

    public static void RegisterAll(TemplateRegistry registry)
    {
        // The loop variables are new on each pass, so every stored builder keeps its own sprite
        // although it runs later.
        foreach (var (kind, sprite, _) in Kinds)
            registry.Register(Key(kind), root => Build(root, sprite));
    }

    /// <summary>The collectors of the main scene, one per kind, their items parented under <paramref name="parent"/>.</summary>
    public static CollectorItem[] Collectors(Transform parent) =>
        [.. Kinds.Select(k => new CollectorItem { id = k.Kind, template = Key(k.Kind), releaseType = k.Release, parent = parent })];

    private static void Build(SceneObject root, string sprite)
    {
        // The sprite sits on a child object, so it can be raised while the root stays at its own
        // position.
        var look = new SceneObject("look", root.Transform).AddComponent<SpriteRenderer>();
        look.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        (look.Sprite, look.Size) = (sprite, new Vector2(0.45f, 0.45f));
    }
}
