using System.Numerics;
using Character;
using Glimmora.Content.Templates.Effects;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Templates.Characters;

/// <summary>
/// Builds a skin from its look: a ground shadow, the pointer showing where the fighter faces, the posed figure
/// with its hit flash, the attack ring, and the skin driving the shared fighter animator.
/// </summary>
public static class FighterSkins
{
    // Over the floor, water and traps of a room (tiles lie at orders 0 to 6), so a fighter's marks always show.
    private const int ShadowOrder = 7;
    private const int MarkOrder = 8;

    /// <summary>The hit flash pulls the figure towards this red while a white halo lights up around it.</summary>
    public static readonly Color HitRim = new(1f, 0.35f, 0.35f, 0f);

    /// <summary>
    /// How much nearer the viewer the hero is drawn: enough that a boss standing on the hero's spot or just in front
    /// of it (a leap, a charge, a stomp) never hides the hero the player is steering.
    /// </summary>
    public const float HeroDrawnNearer = 2.5f;

    public static CharacterSkin Build(SceneObject root, FighterLook look)
    {
        var size = look.Size;
        Ground(root.Transform, "shadow", ShapeKind.Ellipse, new Color(0f, 0f, 0f, 0.35f), new Vector2(0.9f, 0.6f) * size, Vector3.Zero, ShadowOrder);
        Ground(root.Transform, "pointer", ShapeKind.Rect, look.Pointer, new Vector2(0.14f, 0.45f) * size, new Vector3(0f, 0f, 0.55f * size), MarkOrder);
        Ground(root.Transform, "pointer tip", ShapeKind.Circle, look.Pointer, new Vector2(0.24f, 0.24f) * size, new Vector3(0f, 0f, 0.8f * size), MarkOrder);
        var ring = Ground(root.Transform, "attack ring", ShapeKind.Ring, look.Pointer, Vector2.One * size, Vector3.Zero, MarkOrder);
        ring.RingThickness = 0.08f;
        ring.Enabled = false;
        var pose = new SceneObject("pose", root.Transform).Transform;
        var halo = new SceneObject("hit halo", pose).AddComponent<ShapeRenderer>();
        (halo.Shape, halo.Color, halo.Size, halo.Facing, halo.RingThickness) = (ShapeKind.Ring, Color.Clear, new Vector2(1.25f, 1.35f) * size, RenderFacing.Billboard, 0.12f * size);
        halo.Transform.LocalPosition = new Vector3(0f, 0.55f * size, 0f);
        var body = new SceneObject("body", pose).AddComponent<SpriteRenderer>();
        body.Transform.LocalPosition = new Vector3(0f, 0.55f * size, 0f);
        (body.Sprite, body.Size, body.Color) = (look.Sprite, new Vector2(1f, 1.1f) * size, look.Tint);
        body.SetColor(Renderer.RimColorProperty, HitRim);
        var animator = root.AddComponent<Animator>();
        animator.Controller = ControllerOf(look);
        animator.KeepStateOnDisable = look.Burrows;
        root.AddComponent(new FighterPose
        {
            animator = animator, pose = pose, body = body, ring = ring, halo = halo, tint = look.Tint, drawnNearer = look.IsHero ? HeroDrawnNearer : 0f,
        });
        var skin = new CharacterSkin
        {
            animator = animator,
            smRenderer = body,
            sex = look.Sex,
            takeDamageAudioType = look.TakeDamageSound,
            dieAudioType = look.DieSound,
            stepR = look.StepRight,
            stepL = look.StepLeft,
            releasesAttackStartedStanding = look.IsHero,
            takeDamageFX = EffectTemplates.Element("hit_sparks"),
            attackEventFX = EffectTemplates.Element("attack_flash"),
            deathFX = EffectTemplates.Element("death_puff"),
        };
        root.AddComponent(skin);
        return skin;
    }

    /// <summary>The animation state machine a skin of this look runs.</summary>
    public static AnimatorController ControllerOf(FighterLook look) =>
        look.AimsThroughAttack ? FighterAnimator.AimingController : FighterAnimator.Controller;

    private static ShapeRenderer Ground(Transform parent, string name, ShapeKind kind, Color color, Vector2 size, Vector3 at, int order)
    {
        var shape = new SceneObject(name, parent).AddComponent<ShapeRenderer>();
        (shape.Shape, shape.Color, shape.Size, shape.Facing, shape.SortingOrder) = (kind, color, size, RenderFacing.Ground, order);
        shape.Transform.LocalPosition = at + new Vector3(0f, 0.01f, 0f);
        return shape;
    }
}
