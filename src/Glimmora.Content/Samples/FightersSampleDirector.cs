using System.Collections;
using System.Numerics;
using Character;
using Glimmora.Platform.Objects;
using Magic;
using Weapon.Damage;

namespace Glimmora.Content.Samples;

/// <summary>
/// The fighters sample's script. The fighters chase the hero and hurt it by touching it; the hero runs left and
/// right (turning to face where it runs), then stands and attacks the nearest fighter, whose hit lands at the
/// attack moment. The fallen get up again a while later, so the loop shows every state again and again.
/// </summary>
public sealed class FightersSampleDirector : Behaviour
{
    public const int HeroHit = 130;
    public const float ReviveAfter = 3f;

    public CharacterControllerBase? hero;
    public CharacterControllerBase[] fighters = [];

    protected override void Start()
    {
        hero!.Init();
        hero.character!.attributes.lives.Value = 99;
        hero.character.Warp(hero.Transform.Position);
        hero.StartRoutine(HeroLoop(hero));
        foreach (var fighter in fighters)
            fighter.StartRoutine(Chase(fighter));
    }

    private IEnumerator HeroLoop(CharacterControllerBase controller)
    {
        var body = controller.character!;
        var side = 1f;
        while (true)
        {
            body.Skin!.Run = true;
            // Runs across the room and back, drawn towards its middle so the fight stays in view.
            var at = body.Transform.Position;
            yield return controller.MoveToDirectionAndRotate(new Vector3(side, 0f, 0.25f - 0.4f * at.Z), 1.1f, 3f, 720f);
            // A move cut short at the room's edge ends at once: every pass of the loop takes at least a frame.
            yield return null;
            body.Skin.Run = false;
            side = body.Transform.Position.X switch
            {
                > 1f => -1f,
                < -1f => 1f,
                _ => -side,
            };
            if (Nearest(body.Transform.Position) is not { } target)
                continue;
            yield return controller.LookAtPoint(target.Transform.Position with { Y = 0f }, 720f);
            yield return body.Skin.AttackRangeRoutine(() => DamageCalculator.ApplyTo(target, HeroHit, isCrit: side > 0f, DamageType.Default), 1f);
            yield return controller.Wait(0.4f);
        }
    }

    private IEnumerator Chase(CharacterControllerBase controller)
    {
        var body = controller.character!;
        var target = hero!.character!;
        while (true)
        {
            if (!body.IsAlive)
            {
                yield return controller.Wait(ReviveAfter);
                MagicUtility.Resurrect.ApplyTo(body);
                continue;
            }
            var toHero = (target.Transform.Position - body.Transform.Position) with { Y = 0f };
            if (toHero.Length() > 0.7f)
            {
                body.Skin!.Run = true;
                yield return controller.MoveToDirectionAndRotate(toHero, 0.3f, body.attributes.baseMovementSpeed.Value, body.attributes.baseRotationSpeed.Value);
                yield return null;
                continue;
            }
            body.Skin!.Run = false;
            var struck = false;
            body.Skin.AttackMelee(() => struck = true, 1f);
            // A fighter killed in its wind-up never reaches the attack moment.
            while (!struck && body.IsAlive)
                yield return null;
        }
    }

    private CharacterBase? Nearest(Vector3 from)
    {
        CharacterBase? nearest = null;
        foreach (var fighter in fighters)
        {
            if (fighter.character is not { IsAlive: true } body)
                continue;
            if (nearest is null || Vector3.Distance(from, body.Transform.Position) < Vector3.Distance(from, nearest.Transform.Position))
                nearest = body;
        }
        return nearest;
    }
}
