using System.Numerics;
using Character;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Templates.Characters;

/// <summary>
/// Builds a skin from its look: a ground shadow, the pointer showing where the fighter faces, the posed figure
/// with its hit flash, the attack ring, and the skin driving the shared fighter animator.
/// </summary>
public static class FighterSkins
{
    public static CharacterSkin Build(SceneObject root, FighterLook look)
    {
        var size = look.Size;
        Ground(root.Transform, "shadow", ShapeKind.Ellipse, new Color(0f, 0f, 0f, 0.35f), new Vector2(0.9f, 0.6f) * size, Vector3.Zero, -2);
        Ground(root.Transform, "pointer", ShapeKind.Rect, look.Pointer, new Vector2(0.14f, 0.45f) * size, new Vector3(0f, 0f, 0.55f * size), -1);
        Ground(root.Transform, "pointer tip", ShapeKind.Circle, look.Pointer, new Vector2(0.24f, 0.24f) * size, new Vector3(0f, 0f, 0.8f * size), -1);
        var ring = Ground(root.Transform, "attack ring", ShapeKind.Ring, look.Pointer, Vector2.One * size, Vector3.Zero, -1);
        ring.RingThickness = 0.08f;
        ring.Enabled = false;
        var pose = new SceneObject("pose", root.Transform).Transform;
        var body = new SceneObject("body", pose).AddComponent<SpriteRenderer>();
        body.Transform.LocalPosition = new Vector3(0f, 0.55f * size, 0f);
        (body.Sprite, body.Size, body.Color) = (look.Sprite, new Vector2(1f, 1.1f) * size, look.Tint);
        body.SetColor(Renderer.RimColorProperty, Color.White with { A = 0f });
        var animator = root.AddComponent<Animator>();
        animator.Controller = FighterAnimator.Controller;
        root.AddComponent(new FighterPose { animator = animator, pose = pose, body = body, ring = ring, tint = look.Tint });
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
        };
        root.AddComponent(skin);
        return skin;
    }

    private static ShapeRenderer Ground(Transform parent, string name, ShapeKind kind, Color color, Vector2 size, Vector3 at, int order)
    {
        var shape = new SceneObject(name, parent).AddComponent<ShapeRenderer>();
        (shape.Shape, shape.Color, shape.Size, shape.Facing, shape.SortingOrder) = (kind, color, size, RenderFacing.Ground, order);
        shape.Transform.LocalPosition = at + new Vector3(0f, 0.01f, 0f);
        return shape;
    }
}
