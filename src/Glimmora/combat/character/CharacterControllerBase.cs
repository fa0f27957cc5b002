using System.Collections;
using System.Numerics;
using Data;
using Debuffs;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Magic;
using UI.Battle;

namespace Character;

/// <summary>
/// Drives one character body: wires its stats (hit points, death and revival by lives, navigation areas), shows
/// and hides it, and offers the frame routines every behaviour loop is built from. Each routine is started by its
/// caller on this controller and stands still while the game is paused or the character is frozen.
/// </summary>
public class CharacterControllerBase : Behaviour
{
    // The knock-back speed when no game data is loaded (a developer scene); the data's default is the same.
    private const float DefaultBackSpeed = 20f;

    public CharacterBase? character;

    // The body this controller is wired to: a second Init must not subscribe everything twice.
    private CharacterBase? wired;

    // Ended frame routines, each kind kept for its next call: behaviours wait, turn and move many times a second.
    private readonly Stack<ControllerStep> spareWaits = new();
    private readonly Stack<ControllerStep> spareTurns = new();
    private readonly Stack<ControllerStep> spareMoves = new();

    /// <summary>Raised by <see cref="OnDied"/>; boss fights count their bosses with it.</summary>
    public Action CharacterIsKilled { get; set; } = static () => { };

    public CharacterBase? Character => character;

    public bool HasCharacter => character is not null;

    /// <summary>A character is set and the node that shows it is active.</summary>
    public bool CharacterIsEnabled => character is not null && (character.MainNode ?? character.Object).ActiveInHierarchy;

    public virtual void Init()
    {
        if (character is not null)
            InitCharacter(character);
    }

    public virtual void InitCharacter(CharacterBase? body)
    {
        if (body is null || ReferenceEquals(wired, body))
            return;
        if (wired is not null)
            ReleaseCharacter();
        character = body;
        body.Init();
        var a = body.attributes;
        a.canPassThroughWalls.AddListener(OnCanPassThroughWallsChanged, true);
        a.canPassThroughWater.AddListener(OnCanPassThroughWaterChanged, true);
        a.curHp.AddListener(OnHpChanged, true);
        a.maxHp.AddListener(OnMaxHpChanged, true);
        body.HealthBar = BattleUIWindow.I?.AddHealthBar(body);
        body.Controller = this;
        wired = body;
    }

    public virtual void ReleaseCharacter()
    {
        if (character is null)
            return;
        BattleUIWindow.I?.ReleaseHealthBar(character);
        var a = character.attributes;
        a.canPassThroughWalls.RemoveListener(OnCanPassThroughWallsChanged);
        a.canPassThroughWater.RemoveListener(OnCanPassThroughWaterChanged);
        a.curHp.RemoveListener(OnHpChanged);
        a.maxHp.RemoveListener(OnMaxHpChanged);
        character.Controller = null;
        wired = null;
    }

    public void EnableCharacter() => Show(true);

    public void DisableCharacter() => Show(false);

    public void Kill()
    {
        if (character is not null)
            character.attributes.curHp.Value = 0;
    }

    /// <summary>Raises the killed event, then plays the death; <paramref name="callback"/> runs when the death animation ends.</summary>
    public virtual void OnDied(Action? callback)
    {
        CharacterIsKilled();
        if (character?.Skin is { } skin)
            skin.Died(true, callback);
        else
            callback?.Invoke();
    }

    /// <summary>Death and revival: a fall to 0 costs a life and revives at once while lives are left, else kills.</summary>
    public virtual void OnHpChanged(int oldValue, int newValue)
    {
        var body = character!;
        if (newValue > 0)
        {
            if (oldValue <= 0)
            {
                body.EnableCollisions();
                body.Skin?.Died(false, null);
            }
            return;
        }
        if (oldValue < 0)
            return;
        body.DisableCollisions();
        if (oldValue == 0)
            return;
        var lives = body.attributes.lives;
        lives.Value -= 1;
        if (lives.Value <= 0)
            OnDied(null);
        else
            MagicUtility.Resurrect.ApplyTo(body);
    }

    public virtual void OnMaxHpChanged(int oldValue, int newValue)
    {
    }

    public virtual void OnCanPassThroughWallsChanged(bool oldValue, bool newValue) => UpdateNavigationArea();

    public virtual void OnCanPassThroughWaterChanged(bool oldValue, bool newValue) => UpdateNavigationArea();

    /// <summary>
    /// Counts down scaled time, standing still while frozen. The frame it starts in counts but never ends it: in a
    /// frame longer than the wait it still lasts until the next frame, so a loop of waits always gives the frame up.
    /// </summary>
    public IEnumerator Wait(float duration) =>
        (spareWaits.TryPop(out var spare) ? (ControllerWait)spare : new ControllerWait(this, spareWaits)).Start(duration);

    public virtual IEnumerator LookAtTarget(Transform target, float duration, float speed)
    {
        while (true)
        {
            if (!Frozen)
            {
                // A target right over or under the body gives no way to turn: the facing stays.
                var flat = (target.Position - character!.Transform.Position) with { Y = 0f };
                if (flat.Length() >= ControllerTurn.NoDirection)
                    character.SetRotation(QuaternionMath.RotateTowards(character.Transform.Rotation, QuaternionMath.LookRotation(flat), speed * Time.DeltaTime));
                duration -= Time.DeltaTime;
                if (duration <= 0f)
                    yield break;
            }
            yield return null;
        }
    }

    public virtual IEnumerator LookAtPoint(Vector3 point, float speed) => LookAtDirection(point - character!.Transform.Position, speed);

    /// <summary>
    /// Turns towards the direction in the floor plane until it is reached or a step gains 0.1 degrees or less; a
    /// direction (nearly) straight up or down keeps the facing. A frame without time (paused game) turns nothing and
    /// tests nothing, so a pause never ends the turn early.
    /// </summary>
    public virtual IEnumerator LookAtDirection(Vector3 direction, float speed) =>
        (spareTurns.TryPop(out var spare) ? (ControllerTurn)spare : new ControllerTurn(this, spareTurns)).Start(character!, direction, speed);

    public virtual IEnumerator MoveToDirection(Vector3 direction, float duration, float speed) =>
        Move(direction, duration, speed, null, 0f);

    public virtual IEnumerator MoveToDirectionAndRotate(Vector3 direction, float duration, float moveSpeed, float rotateSpeed) =>
        Move(direction, duration, moveSpeed, (body, d, s) => body.LookAtDirection(d, s), rotateSpeed);

    public virtual IEnumerator MoveToDirectionAndRotate360(Vector3 direction, float duration, float moveSpeed, float rotateSpeed) =>
        Move(direction, duration, moveSpeed, (body, _, s) => body.LookAt360(s), rotateSpeed);

    /// <summary>Starts a knock-back of <paramref name="character"/>, which needs no controller.</summary>
    public static void ApplyBack(CharacterBase character, Vector3 back) => character.ApplyBack(back);

    /// <summary>The knock-back: about the length of the push at the configured speed, frozen or not.</summary>
    public static IEnumerator BackRoutine(CharacterBase character, Vector3 backRaw)
    {
        var speed = GameDataContainer.IsLoaded ? GameDataContainer.Global.Config.BackSpeed : DefaultBackSpeed;
        var back = backRaw * character.attributes.backRatio.Value;
        var direction = VectorMath.Normalize(back);
        if (speed <= 0f || direction == Vector3.Zero)
            yield break;
        var duration = back.Length() / speed;
        var start = Time.TimeSinceStart;
        while (character.Exists && Time.TimeSinceStart - start < duration)
        {
            character.MoveToDirection(direction, speed);
            yield return null;
        }
    }

    internal bool Frozen => character is { IsFreezed: true };

    private IEnumerator Move(Vector3 direction, float duration, float speed, Action<CharacterBase, Vector3, float>? turn, float rotateSpeed) =>
        (spareMoves.TryPop(out var spare) ? (ControllerMove)spare : new ControllerMove(this, spareMoves)).Start(character!, direction, duration, speed, turn, rotateSpeed);

    private void Show(bool shown)
    {
        if (character is null)
            return;
        if (shown)
            character.EnableCollisions();
        else
            character.DisableCollisions();
        character.MainNode?.SetActive(shown);
        character.HealthBar?.Object.SetActive(shown);
        if (shown)
            DebuffManager.I?.PlayFor(character);
        else
            DebuffManager.I?.PauseFor(character);
    }

    private void UpdateNavigationArea()
    {
        if (character?.NavMeshAgent is not { } agent)
            return;
        var a = character.attributes;
        var name = (a.canPassThroughWalls.Value, a.canPassThroughWater.Value) switch
        {
            (false, false) => "All",
            (true, false) => "Ignore Props",
            (false, true) => "Ignore Water",
            _ => "Ignore Props And Water",
        };
        agent.AreaMask = 1 << NavAreas.GetAreaFromName(name);
    }
}
