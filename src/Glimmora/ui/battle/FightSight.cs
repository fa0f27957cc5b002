using AI.Monsters;
using AI.NPC;
using Character;
using Character.Player;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Nubrick.Helpers.CameraContainer;
using Utility;

namespace UI.Battle;

/// <summary>
/// What the camera keeps in sight with the hero: the bosses fighting and the event character standing in the room,
/// as one span of the screen from the lowest feet to the highest head, beside the hero's own. None while neither
/// is there.
/// </summary>
public static class FightSight
{
    public static (ScreenSpan Hero, ScreenSpan Others)? Spans()
    {
        if (MainCameraContainer.I is not { } camera || PlayerController.I?.Hero is not { } hero)
            return null;
        var view = camera.Cam.Projection;
        if (SpanOf(view, hero) is not { } heroSpan)
            return null;
        var others = new ScreenSpan(float.MaxValue, float.MinValue);
        if (MonsterManager.I is { } monsters)
            // Indexed, not foreach: this runs every frame over every monster.
            for (var i = 0; i < monsters.MonstersOnScene.Count; i++)
                if (monsters.MonstersOnScene[i].character is MonsterCharacter { IsBoss: true, IsAlive: true } boss && SpanOf(view, boss) is { } span)
                    others = Join(others, span);
        // An event character counts once it stands: while it drops in or rises out it is far above its spot.
        if (NPCManager.I?.NpcOnScene.Value is { collider.Enabled: true, Figure: { } npcBody } npc)
            others = Join(others, SpanOf(view, npc.Transform, npcBody));
        return others.Bottom > others.Top ? null : (heroSpan, others);
    }

    /// <summary>What is drawn of a fighter on the screen, in pixels from the bottom; none for a fighter without a sprite.</summary>
    public static ScreenSpan? SpanOf(OrthoCamera view, CharacterBase fighter) =>
        fighter.Skin?.smRenderer is SpriteRenderer body ? SpanOf(view, fighter.Transform, body) : null;

    // From the feet, or the figure's foot if it reaches lower, to the top of the figure turned to the camera.
    private static ScreenSpan SpanOf(OrthoCamera view, Transform feet, SpriteRenderer body)
    {
        var half = view.Up * (body.Size.Y * body.Transform.LossyScale.Y / 2f);
        var centre = body.Transform.Position;
        var ground = MathF.Min(view.WorldToScreenPoint(feet.Position).Y, view.WorldToScreenPoint(centre - half).Y);
        return new ScreenSpan(ground, view.WorldToScreenPoint(centre + half).Y);
    }

    private static ScreenSpan Join(ScreenSpan a, ScreenSpan b) => new(MathF.Min(a.Bottom, b.Bottom), MathF.Max(a.Top, b.Top));
}
