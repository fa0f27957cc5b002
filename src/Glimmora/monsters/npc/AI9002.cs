using System.Collections;
using System.Numerics;
using Abilities;
using AI.Monsters;
using Character;
using Character.Player;
using Data;
using FX;
using Glimmora.Platform.Input;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Routines;
using Glimmora.Platform.UI;
using Nubrick.Helpers;
using Nubrick.Windows;
using UI.Battle;
using UI.Common;
using Utility;
using Weapon;

namespace AI.NPC;

/// <summary>
/// The tutorial guide: an old wizard who greets the hero in speech bubbles that wait for a tap, fights beside the
/// hero with the hero's own way of fighting until the room's door opens, calls the hero to follow, walks to the
/// door and leaves, giving the heads-up display back and lighting up the floor text.
/// </summary>
public class AI9002 : PathChaserAI
{
    public const string Greeting = "Hey, Wizard!";
    public const string Invitation = "Ready for an adventure?";
    public const string CatchUp = "Catch up!";
    public const string LetsGo = "Let's go!";

    private const float MessagePause = 0.25f;
    private const float ApproachDistance = 6f;
    private const float ArrivedDistance = 0.1f;
    private const float HudReturnDelay = 0.25f;

    public Vector3 endPoint = new(5.5f, 0f, 3f);
    public float updateStep;
    public float findTargetDelay;
    public AbilityType[] startAbilities = [];

    public new CharacterBase? Target;
    public bool attackReady = true;

    private bool isMoving;
    private float lastFindTargetTime;
    private readonly FightingLoops loops = new();
    private FxOnScene? dustPS;
    private bool handedBack;

    public bool HasTarget => Target is { IsAlive: true };

    public bool LogicIsStarted => loops.IsStarted;

    /// <summary>Walking plays the running dust; stopping lets the dust already up settle.</summary>
    public bool IsMoving
    {
        get => isMoving;
        set
        {
            if (value)
                dustPS?.Play();
            else
                dustPS?.Stop(immediately: false);
            isMoving = value;
        }
    }

    /// <summary>
    /// Binds the body where no monster attack can reach it (the guide must see its script through: a fallen guide
    /// would leave the run without its display), hides the display, gives the starting abilities and finds a target.
    /// </summary>
    public override void Init()
    {
        base.Init();
        var body = character!;
        body.Object.Layer = PhysicsLayers.Npc;
        WindowsManager.Required.Hide<BattleUIWindow>(immediately: true);
        foreach (var ability in startAbilities)
            AbilitiesManager.Required.ApplyTo(ability, body, isShowMessage: false);
        if (FXManager.I is { } effects)
        {
            dustPS = effects.Spawn(effects.dustFX, body.Transform, Space.Self, isTemporary: false);
            dustPS?.Stop(immediately: true);
        }
        UpdateTarget();
    }

    public override IEnumerator AILoop()
    {
        var body = character!;
        var hero = PlayerController.Required;
        WindowsManager.Required.Show<TutorWindow>(isSolo: false, immediately: false);
        StartRoutine(UpdateMoveDirectionRoutine(endPoint, updateStep));
        CameraMover.I?.Targets.Add(body.Transform);
        yield return Wait(0.1f);
        StartRoutine(hero.LookAtPoint(body.Transform.Position, hero.character!.attributes.baseRotationSpeed.Value));
        yield return TurnTo(hero.character.Transform.Position);
        yield return Wait(1f);
        yield return Say(Greeting);
        yield return Say(Invitation);
        StartLogic();
        while (!GameDataContainer.Stage.DoorIsOpen.Value)
            yield return null;
        yield return TurnTo(hero.character.Transform.Position);
        yield return Say(CatchUp);
        IsMoving = true;
        while (Vector3.Distance(body.Transform.Position, endPoint) > ApproachDistance)
            yield return null;
        IsMoving = false;
        yield return TurnTo(hero.character.Transform.Position);
        body.Skin?.AttackRange(() => DynamicUI.Tutor.ShowMessage(body.Transform, LetsGo), 1f);
        yield return Wait(1.5f);
        DynamicUI.Tutor.HideMessage();
        IsMoving = true;
        while (Vector3.Distance(body.Transform.Position, endPoint) > ArrivedDistance)
            yield return null;
        Leave(body);
    }

    public void StartLogic() => loops.Start(this, MovementLoop(), AttackLoop(), RechargeLoop(), FindTargetLoop());

    public void StopLogic() => loops.Stop(this);

    /// <summary>The closest monster for the guide's place and teams, or none; remembers when it looked.</summary>
    public void UpdateTarget()
    {
        lastFindTargetTime = Time.TimeSinceStart;
        Target = MonsterManager.Required.FindClosestEnemy(character!.Transform.Position, character.attributes.enemyTeams);
    }

    /// <summary>
    /// A bubble over the guide that stays until a tap, with a short pause on each side so one tap passes one bubble.
    /// A tap on a window (the terms dialog of a first launch) belongs to that window and passes no bubble.
    /// </summary>
    private IEnumerator Say(string message)
    {
        DynamicUI.Tutor.ShowMessage(character!.Transform, message);
        yield return Wait(MessagePause);
        DynamicUI.Tutor.IsTapWaiting.Value = true;
        while (!Pointer.Held || UiEvents.PressBeganOverUI)
            yield return null;
        DynamicUI.Tutor.IsTapWaiting.Value = false;
        DynamicUI.Tutor.HideMessage();
        yield return Wait(MessagePause);
    }

    /// <summary>
    /// Gone with its room before its script ended (the hero left first): the display, the camera and the overlay
    /// are given back all the same, so the run never goes on without them.
    /// </summary>
    public override void ReleaseCharacter()
    {
        if (!handedBack && character is { } body)
        {
            DynamicUI.Tutor.IsTapWaiting.Value = false;
            DynamicUI.Tutor.HideMessage();
            HandBack(body);
        }
        base.ReleaseCharacter();
    }

    // At the door: still, fighting no more, and gone; the display and the floor text come back a moment later.
    private void Leave(CharacterBase body)
    {
        IsMoving = false;
        StopLogic();
        HandBack(body);
        MonsterManager.Required.Release(this);
    }

    private void HandBack(CharacterBase body)
    {
        handedBack = true;
        CameraMover.I?.Targets.Remove(body.Transform);
        RoutineRunner.I.Invoke(static () =>
        {
            WindowsManager.Required.Show<BattleUIWindow>(isSolo: true, immediately: false);
            DynamicUI.Tutor.ShowText1();
        }, HudReturnDelay, isRealtime: false);
    }

    // Walking follows the path to the exit at full speed; standing keeps facing the target.
    private IEnumerator MovementLoop()
    {
        var body = character!;
        while (true)
        {
            if (CharacterIsEnabled)
            {
                if (body.Skin is { } skin && skin.Run != isMoving)
                    skin.Run = isMoving;
                if (isMoving)
                {
                    body.MoveToDirection(moveDirection, MovementSpeed);
                    body.LookAtDirection(moveDirection, RotationSpeed);
                }
                else if (Target is { } target)
                    body.LookAtPoint(target.Transform.Position, RotationSpeed);
            }
            yield return null;
        }
    }

    private IEnumerator AttackLoop()
    {
        while (true)
        {
            if (attackReady && !isMoving && HasTarget)
                StartAttack(character!, Target!);
            yield return null;
        }
    }

    // The shot leaves at the animation's moment, at the distance measured now, if the target still lives.
    private void StartAttack(CharacterBase body, CharacterBase target)
    {
        var distance = Vector3.Distance(body.Transform.Position, target.Transform.Position);
        void Moment()
        {
            if (target.IsAlive)
                body.Attack(new AttackData(distance, target.Transform, 1));
        }
        if (body.Skin is { } skin)
            skin.AttackRange(Moment, body.attributes.baseAttackSpeed.Value);
        else
            Moment();
        attackReady = false;
    }

    private IEnumerator RechargeLoop()
    {
        while (true)
        {
            if (attackReady)
            {
                yield return null;
                continue;
            }
            yield return new WaitSeconds(PlayerController.RechargeSeconds / character!.attributes.baseAttackSpeed.Value);
            attackReady = true;
        }
    }

    private IEnumerator FindTargetLoop()
    {
        while (true)
        {
            yield return null;
            if (isMoving ? Time.TimeSinceStart - lastFindTargetTime > findTargetDelay : !HasTarget)
                UpdateTarget();
        }
    }
}
