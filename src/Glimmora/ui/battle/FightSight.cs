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
        if (MainCameraContainer.I is not { } camera || PlayerController.I?.Hero is not { } hero || Figure(hero) is not { } body)
            return null;
        var view = camera.Cam.Projection;
        var others = new ScreenSpan(float.MaxValue, float.MinValue);
        if (MonsterManager.I is { } monsters)
            // Indexed, not foreach: this runs every frame over every monster.
            for (var i = 0; i < monsters.MonstersOnScene.Count; i++)
                if (monsters.MonstersOnScene[i].character is MonsterCharacter { IsBoss: true, IsAlive: true } boss && Figure(boss) is { } figure)
                    others = Join(others, SpanOf(view, boss.Transform, figure));
        // An event character counts once it stands: while it drops in or rises out it is far above its spot.
        if (NPCManager.I?.NpcOnScene.Value is { collider.Enabled: true, skinNode: { ChildCount: > 0 } skin } npc
            && skin.GetChild(0).Object.GetComponent<SpriteRenderer>() is { } npcBody)
            others = Join(others, SpanOf(view, npc.Transform, npcBody));
        return others.Bottom > others.Top ? null : (SpanOf(view, hero.Transform, body), others);
    }

    private static SpriteRenderer? Figure(CharacterBase character) => character.Skin?.smRenderer as SpriteRenderer;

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
