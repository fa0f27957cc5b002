using System.Collections;
using System.Numerics;
using AI.Monsters;
using Character.Summons;
using Data;
using FX;
using Game;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;
using Glimmora.Platform.Services;
using Glimmora.Platform.Tasks;
using Glimmora.Platform.UI;
using Nubrick.Reactive;
using SaveLoad;
using SchoolMagic;
using Utility;
using Utility.Extensions;
using Weapon;

namespace Character.Player;

/// <summary>
/// The hero's controller. While the joystick is held the hero runs its way; once it is let go the hero turns to
/// the closest enemy and attacks on its own, as fast as its attack speed recharges. Four routines do this
/// (movement, attack, recharge, target search) while the hero is alive. It also places the hero in each room,
/// wears the school's skin, calls the ultimate summon and hands a death to the run.
/// </summary>
public sealed class PlayerController : CharacterControllerBase, IFollowedHero
{
    /// <summary>Seconds of game time one attack takes to recharge at attack speed 1.</summary>
    public const float RechargeSeconds = 0.66f;

    /// <summary>The attack type of the hero's own shots.</summary>
    public const int HeroAttackType = 1;

    /// <summary>The on-screen stick of the in-run display; set by the scene.</summary>
    public Joystick? joystick;

    /// <summary>Least seconds between two target searches while the hero runs.</summary>
    public float findTargetDelay;

    public bool attackReady = true;

    /// <summary>The hero attacks on its own; the developer panel can switch it off.</summary>
    public bool AutoAttack = true;

    private static readonly EngineLocal<PlayerController?> Instance = new(static () => null);

    private bool isMoving;
    private float lastFindTargetTime;
    private readonly FightingLoops loops = new();
    private FxOnScene? dustPS;
    private float attackDistance;
    private Action? attackMoment;

    // The request of every shot: the weapon reads it in the call, or copies it when its attack goes on.
    private AttackData? request;
    private WaitSeconds? rechargeWait;
    private MagicType skinSchool;
    private Task skinChange = Task.CompletedTask;

    public static PlayerController? I
    {
        get => Engine.IsRunning ? Instance.Value : null;
        private set => Instance.Value = value;
    }

    /// <summary>The hero's controller, for the run's call sites; fails loudly when the scene has none.</summary>
    public static PlayerController Required => I is { IsAlive: true } controller
        ? controller
        : throw new InvalidOperationException("PlayerController is not in the scene");

    /// <summary>The enemy the hero faces and shoots; the display's marker follows it.</summary>
    public ReactiveValue<CharacterBase?> Target { get; } = new(null);

    /// <summary>The target is alive, driven, and shown.</summary>
    public bool HasTarget => Target.Value is { IsAlive: true, Controller: { CharacterIsEnabled: true } };

    Transform? IFollowedHero.Character => HasCharacter ? character!.Transform : null;

    /// <summary>The joystick is held: the running dust plays while it is.</summary>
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

    public PlayerCharacter? Hero => character as PlayerCharacter;

    public bool LogicIsStarted => loops.IsStarted;

    public override void Init()
    {
        base.Init();
        if (joystick is not null)
            joystick.PressedChanged += OnJoystickPressed;
        GameDataContainer.Global.IsDrag.AddListener(this, (_, dragged) => IsMoving = dragged, true);
        SaveLoadManager.HeroState = StateData;
        if (CameraMover.I is { } camera)
            camera.Hero = this;
        if (FXManager.I is { } effects && character is { } hero)
        {
            dustPS = effects.Spawn(effects.dustFX, hero.Transform, Space.Self, isTemporary: false);
            dustPS?.Stop(immediately: true);
        }
        UpdateTarget();
    }

    /// <summary>The closest enemy for the hero's place and teams, or none; remembers when it looked.</summary>
    public void UpdateTarget()
    {
        lastFindTargetTime = Time.TimeSinceStart;
        var hero = character!;
        Target.Value = MonsterManager.Required.FindClosestEnemy(hero.Transform.Position, hero.attributes.enemyTeams, out var enemy) ? enemy : null;
    }

    public void StartLogic() => loops.Start(this, MovementLoop(), AttackLoop(), RechargeLoop(), FindTargetLoop());

    public void StopLogic() => loops.Stop(this);

    /// <summary>Puts the hero at once at the centre of cell (x, z), facing the default way, and looks for a target from there.</summary>
    public void Arrange(int x, int y, int z)
    {
        character?.Warp(RunPorts.Room.CenterCellToPosition(x, y, z), Quaternion.Identity);
        UpdateTarget();
    }

    /// <summary>
    /// Dresses the hero in the school's skin; a skin missing from the content is logged and the old look kept.
    /// Asking again for the school being put on (or worn) gives the same change, so a school switch and the run
    /// start that waits for it dress the hero once.
    /// </summary>
    public Task SetMagicSkinAsync(MagicType magic)
    {
        if (magic == skinSchool)
            return skinChange;
        skinSchool = magic;
        return skinChange = PutOnSkinAsync(magic);
    }

    /// <summary>Calls the mandrake where the hero stands and starts it; a mandrake that cannot be made is said and nothing starts.</summary>
    public void UseUltimate()
    {
        if (character is null)
            return;
        if (SummonsManager.I?.Spawn(SummonType.Mandrake, character.Transform.Position) is { } summon)
            summon.StartAI();
        else
            Log.Warning("The ultimate's summon could not be called.");
    }

    /// <summary>Each hit buzzes the device; the loops stop at 0 hit points and start again when the hero has some.</summary>
    public override void OnHpChanged(int oldValue, int newValue)
    {
        if (newValue < oldValue)
            ServiceDevices.Current.Haptics.Vibrate();
        if (newValue <= 0)
            StopLogic();
        else
            StartLogic();
        base.OnHpChanged(oldValue, newValue);
    }

    /// <summary>The hero's death loses the run unless it is revived: marked lost and saved, then the revival offer once the death has played.</summary>
    public override void OnDied(Action? callback)
    {
        if (GameDataContainer.Chapter.CurrentChapterData is { } plan)
            plan.IsLoose = true;
        SaveLoadManager.SaveCurrentState();
        base.OnDied(() => ChapterManager.Required.WaitResurrection());
    }

    protected override void Awake() => I = this;

    protected override void OnDestroy()
    {
        if (joystick is not null)
            joystick.PressedChanged -= OnJoystickPressed;
        if (I == this)
            I = null;
    }

    private static void OnJoystickPressed(bool pressed) => GameDataContainer.Global.IsDrag.Value = pressed;

    private IEnumerator MovementLoop()
    {
        while (true)
        {
            if (!CharacterIsEnabled)
            {
                yield return null;
                yield return null;
            }
            Move(character!);
            yield return null;
        }
    }

    // Running follows the stick's way at full speed however far it is pushed; standing keeps turning to the target.
    private void Move(CharacterBase hero)
    {
        var a = hero.attributes;
        if (isMoving)
        {
            var direction = (joystick?.Direction ?? Vector2.Zero).ToV3xz();
            SetRun(hero, true);
            hero.MoveToDirection(direction, a.baseMovementSpeed.Value);
            hero.LookAtDirection(direction, a.baseRotationSpeed.Value);
            return;
        }
        SetRun(hero, false);
        if (Target.Value is { } target)
            hero.LookAtPoint(target.Transform.Position, a.baseRotationSpeed.Value);
    }

    private static void SetRun(CharacterBase hero, bool run)
    {
        if (hero.Skin is { } skin && skin.Run != run)
            skin.Run = run;
    }

    private IEnumerator AttackLoop()
    {
        while (true)
        {
            if (!HasCharacter)
                yield return null;
            if (attackReady && !isMoving && HasTarget && AutoAttack && !GameDataContainer.Stage.NextLevelIsLoading.Value)
                StartAttack(character!, Target.Value!);
            yield return null;
        }
    }

    // The shot leaves at the animation's attack moment, at the distance measured now; a hero without a skin shoots at once.
    private void StartAttack(CharacterBase hero, CharacterBase target)
    {
        attackDistance = Vector3.Distance(hero.Transform.Position, target.Transform.Position);
        attackMoment ??= OnAttackMoment;
        if (hero.Skin is { } skin)
            skin.AttackRange(attackMoment, hero.attributes.baseAttackSpeed.Value);
        else
            OnAttackMoment();
        attackReady = false;
    }

    // A target gone by the moment drops the shot. The shot leaves facing the target even while the hero is still
    // turning from its run (or has started running again): a hero that ran on keeps facing its way.
    private void OnAttackMoment()
    {
        if (!HasTarget)
            return;
        var hero = character!;
        var facing = hero.Transform.Rotation;
        hero.LookAtPoint(Target.Value!.Transform.Position);
        var target = Target.Value!.Transform;
        hero.Attack((request ??= new AttackData(attackDistance, target, HeroAttackType)).Renew(attackDistance, target, HeroAttackType));
        if (isMoving)
            hero.SetRotation(facing);
    }

    private IEnumerator RechargeLoop()
    {
        while (true)
        {
            if (!HasCharacter)
                yield return null;
            if (attackReady)
            {
                yield return null;
                continue;
            }
            yield return RechargeWait(character!.attributes.baseAttackSpeed.Value);
            attackReady = true;
        }
    }

    // One wait object per attack speed: the speed changes seldom, the wait every attack.
    private WaitSeconds RechargeWait(float attackSpeed)
    {
        var seconds = RechargeSeconds / attackSpeed;
        if (rechargeWait is null || rechargeWait.Seconds != seconds)
            rechargeWait = new WaitSeconds(seconds);
        return rechargeWait;
    }

    private IEnumerator FindTargetLoop()
    {
        while (true)
        {
            yield return null;
            if (character is not { IsAlive: true })
                Target.Value = null;
            else if (isMoving)
            {
                if (Time.TimeSinceStart - lastFindTargetTime > findTargetDelay)
                    UpdateTarget();
            }
            else if (!HasTarget)
                UpdateTarget();
        }
    }

    private async Task PutOnSkinAsync(MagicType magic)
    {
        if (character is null)
            return;
        var registry = Engine.Current.Service<TemplateRegistry>();
        if (!GameDataContainer.Skins.PlayerSkins.TryGetValue(magic, out var key) || !registry.Contains(key))
        {
            Log.Warning($"No hero skin for {magic}; the hero keeps its look.");
            await GameTask.NextFrame(this);
            return;
        }
        var parent = (character.MainNode ?? character.Object).Transform;
        var next = await registry.InstantiateAsync(key, parent);
        next.Transform.LocalPosition = Vector3.Zero;
        next.Transform.LocalRotation = Quaternion.Identity;
        character.Skin?.Object.Destroy();
        character.Skin = next.GetComponent<CharacterSkin>() ?? next.GetComponentsInChildren<CharacterSkin>(includeInactive: true).FirstOrDefault();
    }

    private PlayerStateData StateData() => Hero?.StateData() ?? new PlayerStateData { Abilities = [] };
}
