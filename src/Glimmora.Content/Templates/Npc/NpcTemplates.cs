/*
 * RegisterAll turns the rows of Kinds into builders in the template registry, and Objects later
 * instantiates one character per row and maps it by type, so RegisterAll has to run first. Build
 * puts the behaviour and trigger on the root and the shadow and skin on separate children, which
 * lets the skin move in height without taking the shadow or the trigger along.
 */
using System.Numerics;
using AI.NPC;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Rendering;
using Nubrick.Helpers;

namespace Glimmora.Content.Templates.Npc;

/// <summary>
/// The five event characters, "Templates/Npc/{kind}": a body that drops in from the sky over a ground shadow that
/// grows under it, and a trigger the hero walks into. The bonus chest also has the animator its opening plays on.
/// </summary>
public static class NpcTemplates
{
    private const float TriggerRadius = 0.7f;

    /// <summary>
    /// Add is a delegate because the component class differs by row; returning it as EventNPCBase
    /// lets Build wire the common fields without knowing the class.
    /// </summary>
    private static readonly (NPCType Type, string Sprite, float Size, Func<SceneObject, EventNPCBase> Add)[] Kinds =
    [
        (NPCType.LuckyWheel, "npc_lucky_wheel", 1.5f, static root => root.AddComponent<LuckyWheelEventNpc>()),
        (NPCType.ProfessorEvil, "npc_devil", 1.3f, static root => root.AddComponent<DevilEventNpc>()),
        (NPCType.ProfessorGood, "npc_angel", 1.3f, static root => root.AddComponent<AngelEventNpc>()),
        (NPCType.Merchant, "npc_merchant", 1.3f, static root => root.AddComponent<MerchantEventNpc>()),
        (NPCType.InterstitialBonusChest, "npc_bonus_chest", 1.1f, static root => root.AddComponent<InterstitialBonusChestEventNpc>()),
    ];

    public static string Key(NPCType type) => "Templates/Npc/" + type;

    public static IEnumerable<NPCType> Types => Kinds.Select(static k => k.Type);

    public static void RegisterAll(TemplateRegistry registry)
    {
        foreach (var kind in Kinds)
            registry.Register(Key(kind.Type), root => Build(root, kind.Sprite, kind.Size, kind.Add));
    }

    /// <summary>The event-character manager's templates, kept under an inactive holder so they never wake.</summary>
    public static SerializedMap<NPCType, NPCBase> Objects(Transform parent)
    {
        var holder = new SceneObject("NpcTemplates", parent);
        // The holder is switched off before anything is instantiated under it; done after the
        // loop, the templates would already have been created in an active tree.
        holder.SetActive(false);
        var registry = Engine.Current.Service<TemplateRegistry>();
        var map = new SerializedMap<NPCType, NPCBase>();
        foreach (var type in Types)
            map.Add(type, registry.Instantiate(Key(type), holder.Transform).GetComponent<NPCBase>()!);
        return map;
    }

    private static void Build(SceneObject root, string sprite, float size, Func<SceneObject, EventNPCBase> add)
    {
        root.Layer = PhysicsLayers.Npc;
        var npc = add(root);
        // The centre is raised by the radius, so the sphere rests on the ground and reaches from 0
        // to 1.4 in height, whatever the character's size.
        var trigger = root.AddComponent<SphereCollider>();
        (trigger.IsTrigger, trigger.Radius, trigger.Center) = (true, TriggerRadius, new Vector3(0f, TriggerRadius, 0f));
        npc.collider = trigger;
        npc.shadowNode = Shadow(root.Transform, size);
        var skin = new SceneObject("skin", root.Transform);
        npc.skinNode = skin.Transform;
        var body = new SceneObject("body", skin.Transform).AddComponent<SpriteRenderer>();
        // The picture is 1.1 * size tall and is raised by half of that, which puts its lower edge
        // at the skin's origin when drawn about its centre: for size 1.5 it is 1.65 tall and
        // raised 0.825.
        body.Transform.LocalPosition = new Vector3(0f, 0.55f * size, 0f);
        (body.Sprite, body.Size) = (sprite, new Vector2(1f, 1.1f) * size);
        if (npc is InterstitialBonusChestEventNpc chest)
            BonusChestLook.Dress(chest, skin, body);
    }

    private static Transform Shadow(Transform root, float size)
    {
        var shadow = new SceneObject("shadow", root);
        var shape = shadow.AddComponent<ShapeRenderer>();
        (shape.Shape, shape.Color, shape.Size, shape.Facing, shape.SortingOrder) =
            (ShapeKind.Ellipse, new Color(0f, 0f, 0f, 0.35f), new Vector2(0.9f, 0.6f) * size, RenderFacing.Ground, -2);
        // The small lift keeps the flat ellipse from lying in the same plane as the root's ground
        // level.
        shape.Transform.LocalPosition = new Vector3(0f, 0.01f, 0f);
        return shadow.Transform;
    }
}
