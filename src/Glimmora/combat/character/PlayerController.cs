using System.Numerics;
using Data;
using Game;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tasks;
using Glimmora.Platform.UI;
using Magic;
using SaveLoad;
using Utility;

namespace Character.Player;

/// <summary>
/// The hero's controller: places the hero on a room's cells, walks it by the joystick on the navigation surface,
/// wears the school's skin and hands a death to the run. Targeting and attacks are still to come with combat.
/// </summary>
public sealed class PlayerController : CharacterControllerBase, IFollowedHero
{
    /// <summary>The on-screen stick of the in-run display; set by the scene.</summary>
    public Joystick? joystick;

    public bool isMoving;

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

    Transform? IFollowedHero.Character => character?.Transform;

    public bool IsMoving => isMoving;

    public PlayerCharacter? Hero => character as PlayerCharacter;

    public override void Init()
    {
        base.Init();
        GameDataContainer.Global.IsDrag.AddListener(this, (_, dragged) => isMoving = dragged, true);
        SaveLoadManager.HeroState = StateData;
        if (CameraMover.I is { } camera)
            camera.Hero = this;
    }

    /// <summary>Puts the hero at once at the centre of cell (x, z), facing the default way.</summary>
    public void Arrange(int x, int y, int z) =>
        character?.Warp(RunPorts.Room.CenterCellToPosition(x, y, z), Quaternion.Identity);

    /// <summary>Dresses the hero in the school's skin; a skin missing from the content is logged and the old look kept.</summary>
    public async Task SetMagicSkinAsync(MagicType magic)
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

    /// <summary>The hero's death loses the run unless it is revived: marked lost and saved, then the revival offer once the death has played.</summary>
    public override void OnDied(Action? callback)
    {
        if (GameDataContainer.Chapter.CurrentChapterData is { } plan)
            plan.IsLoose = true;
        SaveLoadManager.SaveCurrentState();
        base.OnDied(() => ChapterManager.I?.WaitResurrection());
    }

    protected override void Awake() => I = this;

    protected override void Update()
    {
        if (character is not { IsAlive: true } body || !CharacterIsEnabled)
            return;
        var direction = joystick?.Direction ?? Vector2.Zero;
        var running = direction != Vector2.Zero;
        if (body.Skin is { } skin && skin.Run != running)
            skin.Run = running;
        if (!running)
            return;
        var floor = new Vector3(direction.X, 0f, direction.Y);
        body.MoveToDirection(floor, body.attributes.baseMovementSpeed.Value);
        body.LookAtDirection(floor, body.attributes.baseRotationSpeed.Value);
    }

    protected override void OnDestroy()
    {
        if (I == this)
            I = null;
    }

    private PlayerStateData StateData() => Hero?.StateData() ?? new PlayerStateData { Abilities = [] };
}
