using System.Numerics;
using Data;
using Game;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tasks;
using Glimmora.Platform.UI;
using Magic;
using SaveLoad;
using Utility;

namespace Character;

/// <summary>
/// The hero's controller: places the hero on a room's cells, walks it by the joystick's direction on the
/// navigation surface, wears the school's skin and hands a death to the run. Targeting and attacks are still to
/// come with combat.
/// </summary>
public sealed class PlayerController : CharacterControllerBase, IFollowedHero
{
    /// <summary>World units per second at full joystick deflection.</summary>
    public float moveSpeed = 4f;

    /// <summary>The on-screen stick of the in-run display; set by the scene.</summary>
    public Joystick? joystick;

    public bool isMoving;

    private SceneObject? skin;
    private NavAgent? agent;

    private static readonly EngineLocal<PlayerController?> Instance = new(static () => null);

    public static PlayerController? I
    {
        get => Engine.IsRunning ? Instance.Value : null;
        private set => Instance.Value = value;
    }

    /// <summary>The hero's controller, for the run's call sites; fails loudly when the scene has none.</summary>
    public static PlayerController Required => I is { IsAlive: true } controller
        ? controller
        : throw new InvalidOperationException("PlayerController is not in the scene");

    public Transform? Character => HasCharacter ? character!.Transform : null;

    public bool IsMoving => isMoving;

    public PlayerCharacter? Hero => character as PlayerCharacter;

    // The hero's body keeps its agent for life: looked up once, not every frame.
    private NavAgent? Agent => agent ??= character?.Object.GetComponent<NavAgent>();

    public override void Init()
    {
        GameDataContainer.Global.IsDrag.AddListener(this, (_, dragged) => isMoving = dragged, true);
        SaveLoadManager.HeroState = StateData;
        if (CameraMover.I is { } camera)
            camera.Hero = this;
        if (character is { } hero)
            hero.Died += OnDied;
    }

    /// <summary>Puts the hero at once at the centre of cell (x, z), facing the default way.</summary>
    public void Arrange(int x, int y, int z)
    {
        if (!HasCharacter)
            return;
        var centre = RunPorts.Room.CenterCellToPosition(x, y, z);
        if (Agent is not { } navAgent || !navAgent.Warp(centre))
            character!.Transform.Position = centre;
        character!.Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>Dresses the hero in the school's skin; a skin missing from the content is logged and the old look kept.</summary>
    public async Task SetMagicSkinAsync(MagicType magic)
    {
        if (!HasCharacter)
            return;
        var registry = Engine.Current.Service<TemplateRegistry>();
        if (!GameDataContainer.Skins.PlayerSkins.TryGetValue(magic, out var key) || !registry.Contains(key))
        {
            Log.Warning($"No hero skin for {magic}; the hero keeps its look.");
            await GameTask.NextFrame(this);
            return;
        }
        var next = await registry.InstantiateAsync(key, character!.Transform);
        next.Transform.LocalPosition = Vector3.Zero;
        next.Transform.LocalRotation = Quaternion.Identity;
        skin?.Destroy();
        skin = next;
    }

    protected override void Awake() => I = this;

    protected override void Update()
    {
        if (!HasCharacter || !character!.IsShown || joystick is null)
            return;
        var direction = joystick.Direction;
        if (direction == Vector2.Zero)
            return;
        var offset = new Vector3(direction.X, 0f, direction.Y) * (moveSpeed * Time.DeltaTime);
        character.Transform.Position = Agent is { IsOnNavMesh: true } navAgent ? navAgent.Move(offset) : character.Transform.Position + offset;
    }

    protected override void OnDestroy()
    {
        if (I == this)
            I = null;
    }

    private PlayerStateData StateData() => Hero?.StateData() ?? new PlayerStateData { Abilities = [] };

    private void OnDied()
    {
        if (GameDataContainer.Chapter.CurrentChapterData is { } plan)
            plan.IsLoose = true;
        SaveLoadManager.SaveCurrentState();
        ChapterManager.I?.WaitResurrection();
    }
}
