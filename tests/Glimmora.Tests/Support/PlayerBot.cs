using System.Numerics;
using Abilities;
using Magic;
using Nubrick.Helpers;
using AI.Monsters;
using AI.NPC;
using Character;
using Character.Player;
using Data;
using Data.Stage;
using Data.ResourcesData;
using Glimmora.Platform.Input;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Physics;
using TileGrids.Grid;
using TileGrids.Layer;
using TileGrids.Tile;
using TileGrids.Tile.Timber;
using UI.Battle;
using UI.Common;
using UI.Dialogs;
using Weapon.Bullet;
using Weapon.Bullet.Physics.Arc;
using Weapon.Bullet.Physics.Sinusoid;

namespace Glimmora.Tests.Support;

/// <summary>
/// A headless player. It looks at what is on screen (the monsters and their bullets, the door, an event character),
/// steers with the on-screen stick and taps the dialogs' buttons, nothing else: no switch, no stat, no damage mode.
/// It stands still to let the hero shoot while nothing it has seen coming will reach the hero, and otherwise walks
/// the way that keeps the hero clear longest; it notices a thing only after it has been on screen for its reaction
/// time, and judges where things go by how they moved over the last frames.
/// </summary>
internal sealed class PlayerBot
{
    /// <summary>How far ahead the bot looks when it weighs a way to walk.</summary>
    public const float Horizon = 0.6f;

    private const float SampleSeconds = 0.05f;
    private const int Directions = 16;
    private const float KiteGap = 1.6f;
    private const float ImminentGap = 0.35f;
    private const int ShotFrames = 24;
    private const int VelocityFrames = 3;

    // A swaying shot is judged by where it heads over a whole sway, as the eye does, not by its last wobble.
    private const int SwayVelocityFrames = 20;
    private const float StickPixels = 120f;

    // The abilities the bot takes first when offered, best first; others come after, in the window's order.
    private static readonly AbilityType[] Preference =
    [
        AbilityType.FrontArrowPlusOne, AbilityType.Multishot, AbilityType.AttackSpeedBoostMajor, AbilityType.AttackBoostMajor,
        AbilityType.DiagonalArrowsPlusOne, AbilityType.HpBoost, AbilityType.AttackSpeedBoostMinor, AbilityType.AttackBoostMinor,
        AbilityType.StrongHeart, AbilityType.Ricochet, AbilityType.PiercingShot, AbilityType.CritMasterMajor, AbilityType.Bloodthirst,
        AbilityType.SideArrowsPlusOne, AbilityType.MagicBulletsCirclePlusOne, AbilityType.ExtraLife,
    ];

    private readonly MainSceneHost game;
    private readonly Dictionary<object, Track> tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<Threat> threats = [];
    private readonly NavPath path = new();
    private readonly int reactionFrames;
    private readonly List<Vector3> spikes = [];
    private readonly List<Timber> timbers = [];
    private readonly Vector3[] walk = new Vector3[(int)(Horizon / SampleSeconds) + 1];
    private bool[,] blocked = new bool[0, 0];
    private bool[,] spiky = new bool[0, 0];
    private int rows;
    private int columns;
    private bool held;
    private Vector2 pressPoint;
    private Vector3 lastWay;
    private int frame;
    private int lastHp;
    private int targetHp = -1;
    private int framesWithoutDamageDealt;
    private int repositionFrames;
    private int standingFrames;

    public const int DefaultReactionFrames = 6;

    public PlayerBot(MainSceneHost game, int reactionFrames = DefaultReactionFrames)
    {
        this.game = game;
        this.reactionFrames = reactionFrames;
    }

    /// <summary>What happened in each room the bot entered.</summary>
    public List<RoomRecord> Rooms { get; } = [];

    /// <summary>The room the run ended in (lost or left), or none when it was won.</summary>
    public string? DiedIn { get; private set; }

    public bool Won { get; private set; }

    /// <summary>The room of the last hit the hero took and what stood closest when it landed.</summary>
    public (string Room, string Attacker) LastHit { get; private set; } = ("-", "-");

    /// <summary>How many times the bot may still revive the hero after the run's one revival is spent (a measuring aid: a player has one).</summary>
    public int ExtraLives { get; set; }

    public int Frames => frame;

    /// <summary>Given, it is told every ten seconds what the bot sees.</summary>
    public Action<string>? Trace { get; init; }

    /// <summary>What the bot sees now, in one line: the room, the hero, the door, an event character and every monster.</summary>
    public static string Describe()
    {
        var hero = Hero;
        var monsters = string.Join("; ", MonsterManager.I!.MonstersOnScene.Select(static m =>
            $"{m.GetType().Name} {m.character?.Transform.Position:F1} hp {m.character?.attributes.curHp.Value} enabled {m.CharacterIsEnabled} alive {m.IsAlive} hit {m.character?.RB?.DetectCollisions} frozen {m.character?.IsFreezed}"));
        return $"  [{Plan.CurrentMapData.RoomId}] hero {hero?.Transform.Position:F1} hp {hero?.attributes.curHp.Value} moving {PlayerController.I?.IsMoving} hero shots {BulletsManager.I!.BulletsOnScene.Count(static b => b.State == BulletState.Active && b.HasData && b.Data.Team == 0)} aiming at {PlayerController.I?.Target.Value?.GetType().Name} {PlayerController.I?.Target.Value?.Transform.Position:F1} door {Stage.DoorIsOpen.Value} npc {NPCManager.I?.NpcOnScene.Value?.GetType().Name} layers {Plan.HasMoreLayers} monsters: {monsters}";
    }

    /// <summary>Whether the bot watches the revival advert when the hero dies (a player's own choice; off by default).</summary>
    public bool Revives { get; init; }

    private static ChapterData Plan => GameDataContainer.Chapter.CurrentChapterData!;

    private static StageDataContainer Stage => GameDataContainer.Stage;

    private static PlayerCharacter? Hero => PlayerController.I?.Hero;

    /// <summary>
    /// Plays the run under way until it is won or lost, or <paramref name="maxFrames"/> have passed, or (given) once
    /// <paramref name="until"/> holds, which ends the play with the run still going and reports no win.
    /// </summary>
    public bool PlayRun(int maxFrames, Func<bool>? until = null)
    {
        var room = -1;
        while (frame < maxFrames)
        {
            if (until?.Invoke() == true)
            {
                Let();
                return false;
            }
            if (MainSceneHost.IsShown<WinWindow>())
            {
                Let();
                return Won = true;
            }
            if (MainSceneHost.IsShown<LooseWindow>())
            {
                Let();
                DiedIn = Rooms.Count > 0 ? Rooms[^1].Room : "?";
                return false;
            }
            if (GameDataContainer.Chapter.CurrentChapterData is { } plan && plan.CurrentMapIndex != room && PlayerController.I is { CharacterIsEnabled: true } && Hero is { } hero)
            {
                room = Plan.CurrentMapIndex;
                Rooms.Add(new RoomRecord(Plan.CurrentMapData.RoomId, hero.attributes.curHp.Value, hero.attributes.maxHp.Value, frame));
                lastHp = hero.attributes.curHp.Value;
                tracks.Clear();
                ReadRoom();
            }
            if (ExtraLives > 0 && GameDataContainer.Chapter.CurrentChapterData is { ResurrectionCount: > 0 } revived)
            {
                ExtraLives--;
                revived.ResurrectionCount = 0;
            }
            if (AnswerWindows() || AnswerTheGuide())
                continue;
            Step();
            if (Trace is not null && frame % 600 == 0)
                Trace($"{Describe()} | bullets {string.Join(" ", BulletsManager.I!.BulletsOnScene.Where(static b => b.State == BulletState.Active && b.HasData && b.Data.Team != 0).Select(static b => $"{b.ID} r{b.Radius} {b.Data.Physics?.GetType().Name} {b.Data.Physics?.CurPosition:F1} to {b.Data.Physics?.To:F1}"))} | threats {string.Join(" ", threats.Select(static t => $"{t.Position:F1}/{t.Velocity:F1}/{t.IsBullet}"))} | stick {(held ? lastWay.ToString("F1", null) : "let go")}, control {PlayerController.I?.CharacterIsEnabled}, windows {string.Join(" ", MainSceneHost.ShownWindows().Select(static w => w.GetType().Name))}");
        }
        DiedIn = "time";
        return false;
    }

    // One frame of play: look, choose a way (or none), and move the stick there.
    private void Step()
    {
        frame++;
        // Hits are counted even on the frame the hero falls, so the last one is known.
        if (Hero is { } seen)
            Record(seen);
        var controller = PlayerController.I;
        // Without the display (the tutorial guide hides it while it speaks) there is no stick to hold.
        if (Hero is not { IsAlive: true } hero || controller is not { CharacterIsEnabled: true } || Stage.NextLevelIsLoading.Value
            || BattleUIWindow.I is not { IsVisible: true, CG.BlocksRaycasts: true })
        {
            Let();
            game.Host.Step();
            return;
        }
        Observe();
        var way = Choose(hero, controller);
        if (way == Vector3.Zero)
            Let();
        else
            Push(way);
        standingFrames = way == Vector3.Zero ? standingFrames + 1 : 0;
        lastWay = way;
        game.Host.Step();
    }

    private void Record(PlayerCharacter hero)
    {
        var hp = hero.attributes.curHp.Value;
        if (Rooms.Count > 0 && hp < lastHp)
        {
            var record = Rooms[^1];
            record.HpLost += lastHp - hp;
            record.Hits++;
            var source = Culprit(hero.Transform.Position with { Y = 0f });
            record.HitsBy[source] = record.HitsBy.GetValueOrDefault(source) + 1;
            LastHit = (record.Room, source);
            Trace?.Invoke($"hit {lastHp - hp} by {source} at {hero.Transform.Position:F1}; threats {string.Join(" ", threats.Select(static t => $"{t.Position:F1}/{t.Velocity:F1}/{t.IsBullet}/{t.Age}"))}");
        }
        lastHp = hp;
        if (Rooms.Count > 0)
            Rooms[^1].Level = Stage.Level.Value;
    }

    // The room as the player sees it: which cells block the way and which hold spikes.
    private void ReadRoom()
    {
        var grid = MapsResourcesData.I!.Maps[Plan.CurrentChapterType][Plan.CurrentMapData.RoomId][0];
        (rows, columns) = (grid.GetLength(0), grid.GetLength(1));
        blocked = new bool[rows, columns];
        spiky = new bool[rows, columns];
        spikes.Clear();
        for (var z = 0; z < rows; z++)
            for (var x = 0; x < columns; x++)
            {
                var tile = (TileType)(grid[z, x] - 1);
                blocked[z, x] = tile is TileType._21001_Stone or TileType._21003_Barrel or TileType._21006_Water or TileType._21008_Fence;
                spiky[z, x] = tile is TileType._21004_Spikes;
                if (spiky[z, x])
                    spikes.Add(CellCentre(x, z));
            }
    }

    // The logs sliding in the room; read again now and then, as the room's tiles stand only after it is entered.
    private void ReadTimbers()
    {
        timbers.Clear();
        if (MapController.I is { } map)
            MapController.ForEachTile(map.GetLayer(LayerType.Traps), tile =>
            {
                if (tile is TimberEndTile { timber: { tween: not null } log })
                    timbers.Add(log);
            });
    }

    private static Vector3 CellCentre(int x, int z) => new(x + 0.5f, 0f, 0.5f - CellDepth * z);

    private const float CellDepth = 1.41f;

    private (int X, int Z) CellOf(Vector3 point) =>
        (Math.Clamp((int)MathF.Floor(point.X), 0, columns - 1), Math.Clamp((int)MathF.Round((0.5f - point.Z) / CellDepth), 0, rows - 1));

    private bool OnSpikes(Vector3 point, float heroRadius)
    {
        foreach (var spike in spikes)
            if (MathF.Abs(point.X - spike.X) < 0.45f + heroRadius + 0.1f && MathF.Abs(point.Z - spike.Z) < 0.6f + heroRadius + 0.1f)
                return true;
        return false;
    }

    // The cheapest way over the cells to the goal, spikes dear and blocking tiles shut: the way to the next cell on it.
    private Vector3? CellWay(Vector3 position, Vector3 goal)
    {
        var start = CellOf(position);
        var end = CellOf(goal);
        if (start == end)
            return null;
        var cost = new float[rows, columns];
        var from = new (int X, int Z)[rows, columns];
        for (var z = 0; z < rows; z++)
            for (var x = 0; x < columns; x++)
                cost[z, x] = float.MaxValue;
        var open = new PriorityQueue<(int X, int Z), float>();
        cost[start.Z, start.X] = 0f;
        open.Enqueue(start, 0f);
        while (open.TryDequeue(out var cell, out var spent))
        {
            if (cell == end)
                break;
            if (spent > cost[cell.Z, cell.X])
                continue;
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    var (nx, nz) = (cell.X + dx, cell.Z + dz);
                    if ((dx == 0 && dz == 0) || nx < 0 || nz < 0 || nx >= columns || nz >= rows || blocked[nz, nx])
                        continue;
                    if (dx != 0 && dz != 0 && (blocked[cell.Z, nx] || blocked[nz, cell.X] || spiky[cell.Z, nx] || spiky[nz, cell.X]))
                        continue;
                    var step = MathF.Sqrt(dx * dx + dz * dz * CellDepth * CellDepth) + (spiky[nz, nx] ? 20f : 0f);
                    if (spent + step >= cost[nz, nx])
                        continue;
                    cost[nz, nx] = spent + step;
                    from[nz, nx] = cell;
                    open.Enqueue((nx, nz), spent + step);
                }
        }
        if (cost[end.Z, end.X] == float.MaxValue)
            return null;
        var next = end;
        while (from[next.Z, next.X] != start)
            next = from[next.Z, next.X];
        var toward = CellCentre(next.X, next.Z) - position;
        return toward.Length() < 0.05f ? null : Vector3.Normalize(toward);
    }

    // What stood closest to the hero when it was hurt: a bullet's type or a monster's kind.
    private string Culprit(Vector3 hero)
    {
        var (best, name) = (float.MaxValue, "trap");
        foreach (var (thing, track) in tracks)
        {
            var distance = Vector3.Distance(track.Position, hero);
            if (distance < best && distance < 2.5f)
                (best, name) = (distance, thing is BulletBase bullet ? bullet.ID.ToString() : thing.GetType().Name);
        }
        return name;
    }

    // Everything hostile on screen, with where it is going as the last frames showed it.
    private void Observe()
    {
        foreach (var track in tracks.Values)
            track.Seen = false;
        threats.Clear();
        foreach (var monster in MonsterManager.I!.MonstersOnScene)
        {
            if (monster.character is not { IsAlive: true } body || body.attributes.team.Value == 0 || !monster.CharacterIsEnabled)
                continue;
            // Collisions are off while a monster is out of sight underground and while it leaps: a leap shows, its
            // landing blast reaching past the body.
            var leaping = body.RB is { DetectCollisions: false };
            if (leaping && body.MainNode is { ActiveInHierarchy: false })
                continue;
            // A leap is a new thing to notice: it is tracked apart from the walk before it.
            var track = See(leaping ? body.RB! : monster, body.Transform.Position);
            threats.Add(leaping
                ? new Threat(track.Position, track.Velocity, MathF.Max(ContactRadius(body), LandingBlastRadius), track.Age, IsBullet: true, LandsIn: null)
                : new Threat(track.Position, track.Velocity, ContactRadius(body), track.Age, IsBullet: false, LandsIn: null));
        }
        if (frame % 30 == 0)
            ReadTimbers();
        foreach (var log in timbers)
        {
            if (log.tween is null)
                continue;
            var track = See(log, log.Transform.Position);
            threats.Add(new Threat(track.Position, track.Velocity, TimberRadius, track.Age, IsBullet: true, LandsIn: null));
        }
        foreach (var bullet in BulletsManager.I!.BulletsOnScene)
        {
            if (bullet.State != BulletState.Active || !bullet.HasData || bullet.Data.Team == 0 || bullet.Data.Physics is not { } law)
                continue;
            var track = See(bullet, law.CurPosition, law is SinusoidPhysics ? SwayVelocityFrames : VelocityFrames);
            if (law is ArcPhysics)
            {
                var landing = law.To with { Y = 0f };
                var landsIn = Vector3.Distance(track.Position, landing) / MathF.Max(track.Velocity.Length(), 0.1f);
                threats.Add(new Threat(landing, Vector3.Zero, MathF.Max(bullet.Data.ExplosionRadius, bullet.Radius), track.Age, IsBullet: true, landsIn));
            }
            else
                threats.Add(new Threat(track.Position, track.Velocity, bullet.Radius, track.Age, IsBullet: true, LandsIn: null));
        }
        ObserveSpells();
        foreach (var (key, track) in tracks.ToList())
            if (!track.Seen)
                tracks.Remove(key);
    }

    // The marks of fireballs about to fall and the burning discs on the floor, where they hurt the hero's side.
    private void ObserveSpells()
    {
        var team = MaskContainer.I.Team0;
        foreach (var fireball in MagicUtility.FallDownFireballSpell.SpellsOnScene)
        {
            var data = fireball.FallDownFireballSpellData;
            if (data.Layer != team)
                continue;
            var track = See(fireball, data.Position);
            var landsIn = MathF.Max(0f, data.WaitDuration - fireball.Time) + (fireball.BulletPosition.Y - data.Position.Y) / MathF.Max(data.Speed, 0.1f);
            threats.Add(new Threat(track.Position, Vector3.Zero, data.Diameter * 0.5f, track.Age, IsBullet: true, landsIn));
        }
        foreach (var field in MagicUtility.FireFieldSpell.SpellsOnScene)
        {
            var data = field.FireFieldSpellData;
            if (data.Layer != team)
                continue;
            var track = See(field, data.Position);
            threats.Add(new Threat(track.Position, Vector3.Zero, data.Diameter * 0.5f, track.Age, IsBullet: true, LandsIn: 0f));
        }
    }

    private Track See(object thing, Vector3 position, int velocityFrames = VelocityFrames)
    {
        position.Y = 0f;
        if (!tracks.TryGetValue(thing, out var track) || Vector3.Distance(track.Position, position) > 3f)
            tracks[thing] = track = new Track(position, velocityFrames);
        track.Add(position);
        return track;
    }

    private static float ContactRadius(CharacterBase body)
    {
        foreach (var collider in body.Object.Components.OfType<SphereCollider>())
            if (collider.IsTrigger)
                return collider.Radius;
        return FighterRadius;
    }

    private const float FighterRadius = 0.45f;
    private const float LandingBlastRadius = 1.5f;
    private const float TimberRadius = 0.5f;

    // No way (stand and shoot) when standing is safe; else the way whose next moments are clearest.
    private Vector3 Choose(PlayerCharacter hero, PlayerController controller)
    {
        var position = hero.Transform.Position with { Y = 0f };
        var speed = hero.attributes.baseMovementSpeed.Value;
        var mask = hero.NavMeshAgent?.AreaMask ?? NavAreas.AllAreas;
        var heroRadius = ContactRadius(hero);
        var fighting = threats.Exists(static t => !t.IsBullet);

        if (!fighting)
        {
            repositionFrames = 0;
            if (threats.Count == 0 || Danger(position, Vector3.Zero, speed, mask, heroRadius) == 0f)
                return WayToGoal(hero, position, mask);
        }

        TrackDamageDealt(controller);
        var stand = Danger(position, Vector3.Zero, speed, mask, heroRadius);
        if (repositionFrames > 0 && stand == 0f)
        {
            repositionFrames--;
            if (controller.Target.Value is { } target && WayTo(hero, position, target.Transform.Position, mask) is { } toTarget && toTarget != Vector3.Zero
                && Danger(position, toTarget, speed, mask, heroRadius) == 0f)
                return toTarget;
        }
        // Walkers slower than the hero are kept at a distance that leaves time for a shot; a shot under way (it leaves
        // only if the hero still stands when it goes) is waited for unless one is about to touch.
        var gap = WalkerGap(position, heroRadius);
        if (stand == 0f && (gap > KiteGap || (standingFrames > 0 && standingFrames < ShotFrames && gap > ImminentGap)))
            return Vector3.Zero;
        var best = Vector3.Zero;
        var bestCost = stand + Closeness(position, heroRadius) + 0.5f;
        for (var i = 0; i < Directions; i++)
        {
            var angle = MathF.Tau * i / Directions;
            var way = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var end = NavigationWorld.Current.Move(position, way * (speed * 0.3f), mask) with { Y = 0f };
            var cost = Danger(position, way, speed, mask, heroRadius) + 0.02f * (1f - Vector3.Dot(way, lastWay)) + Closeness(end, heroRadius) + Cornered(end, mask);
            if (cost < bestCost)
                (best, bestCost) = (way, cost);
        }
        return best;
    }

    // A hero that has stood a while without its target losing anything (shots stopped by a prop) walks at it for a moment.
    private void TrackDamageDealt(PlayerController controller)
    {
        var hp = controller.Target.Value is { IsAlive: true } target ? target.attributes.curHp.Value : -1;
        if (hp != targetHp || hp < 0)
        {
            targetHp = hp;
            framesWithoutDamageDealt = 0;
            return;
        }
        if (++framesWithoutDamageDealt > 150)
        {
            framesWithoutDamageDealt = 0;
            repositionFrames = 40;
        }
    }

    // How soon and how badly the hero walking that way (or standing) meets something it has seen coming.
    private float Danger(Vector3 start, Vector3 way, float speed, int mask, float heroRadius)
    {
        var steps = walk.Length - 1;
        walk[0] = start;
        for (var s = 1; s <= steps; s++)
            walk[s] = way == Vector3.Zero ? start : NavigationWorld.Current.Move(walk[s - 1], way * (speed * SampleSeconds), mask) with { Y = 0f };
        var cost = 0f;
        for (var s = 0; s <= steps / 2; s++)
            if (OnSpikes(walk[s], heroRadius))
            {
                cost += 1.5f - s / (float)steps;
                break;
            }
        foreach (var threat in threats)
        {
            if (threat.Age < reactionFrames)
                continue;
            if (IsWalker(threat, speed))
                continue;
            for (var s = 1; s <= steps; s++)
            {
                if (!Meets(threat, walk[s], s * SampleSeconds, heroRadius))
                    continue;
                cost += 1f + (steps - s) / (float)steps;
                break;
            }
        }
        return cost;
    }

    private static bool Meets(Threat threat, Vector3 hero, float t, float heroRadius)
    {
        const float margin = 0.2f;
        if (threat.LandsIn is { } left)
            return t >= left - 0.15f && Vector3.Distance(hero, threat.Position) < threat.Radius + heroRadius + margin;
        var at = threat.Position + threat.Velocity * t;
        return Vector3.Distance(hero, at) < threat.Radius + heroRadius + margin;
    }

    // Walls and props close around a point leave no way out: a player keeps to open ground.
    private static float Cornered(Vector3 point, int mask)
    {
        const float reach = 1.5f;
        var cost = 0f;
        for (var i = 0; i < 8; i++)
        {
            var angle = MathF.Tau * i / 8;
            var offset = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * reach;
            var moved = Vector3.Distance(NavigationWorld.Current.Move(point, offset, mask) with { Y = 0f }, point);
            cost += 0.06f * (1f - moved / reach);
        }
        return cost;
    }

    private static bool IsWalker(Threat threat, float heroSpeed) => !threat.IsBullet && threat.Velocity.Length() <= heroSpeed;

    // How near the closest walker's body comes to the hero's at that point.
    private float WalkerGap(Vector3 point, float heroRadius)
    {
        var gap = float.MaxValue;
        foreach (var threat in threats)
            if (!threat.IsBullet)
                gap = MathF.Min(gap, Vector3.Distance(point, threat.Position) - threat.Radius - heroRadius);
        return gap;
    }

    // Weight for standing that near the monsters: the closer, the dearer, so the hero backs off into open ground.
    private float Closeness(Vector3 point, float heroRadius)
    {
        var cost = 0f;
        foreach (var threat in threats)
            if (!threat.IsBullet)
                cost += 0.3f * MathF.Max(0f, KiteGap + 1.5f - (Vector3.Distance(point, threat.Position) - threat.Radius - heroRadius));
        return cost;
    }

    // With no monster left: to the event character if one stands, else out of the open door, else wait.
    private Vector3 WayToGoal(PlayerCharacter hero, Vector3 position, int mask)
    {
        if (NPCManager.I?.NpcOnScene.Value is { } npc)
            return CellWay(position, npc.Transform.Position) ?? WayTo(hero, position, npc.Transform.Position, mask) ?? Vector3.Zero;
        if (!Stage.DoorIsOpen.Value)
            return OnSpikes(position, ContactRadius(hero)) ? CellWay(position, CellCentre(5, 0)) ?? Vector3.Zero : Vector3.Zero;
        var door = RunPortsDoor();
        if (position.Z > door.Z - 0.3f)
            return Vector3.Normalize(new Vector3(2f * (door.X - position.X), 0f, 1f));
        return CellWay(position, door) ?? WayTo(hero, position, door, mask) ?? Vector3.UnitZ;
    }

    private static Vector3 RunPortsDoor() => Game.RunPorts.Room.CenterCellToPosition(5, 0, 0) with { Y = 0f };

    private Vector3? WayTo(PlayerCharacter hero, Vector3 position, Vector3 goal, int mask)
    {
        goal.Y = position.Y = 0f;
        if (!NavigationWorld.Current.CalculatePath(hero.Transform.Position, goal, mask, path) || path.CornerCount < 2)
            return Vector3.Distance(position, goal) < 0.1f ? Vector3.Zero : Vector3.Normalize(goal - position);
        foreach (var corner in path.Corners)
        {
            var flat = corner with { Y = 0f };
            if (Vector3.Distance(flat, position) > 0.15f)
                return Vector3.Normalize(flat - position);
        }
        return Vector3.Zero;
    }

    // The stick: pressed once in the lower half of the screen, then dragged the chosen way each frame.
    private void Push(Vector3 way)
    {
        if (!held)
        {
            pressPoint = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.25f);
            game.Input.Press(pressPoint);
            held = true;
        }
        game.Input.MoveTo(pressPoint + new Vector2(way.X, way.Z) * StickPixels);
    }

    private void Let()
    {
        if (!held)
            return;
        game.Input.Release();
        held = false;
    }

    // The tutorial guide's bubble waits under its "tap" prompt: a quick tap, clear of the buttons.
    private bool AnswerTheGuide()
    {
        // The prompt shows exactly while the guide waits for the tap.
        if (!DynamicUI.Tutor.IsTapWaiting.Value)
            return false;
        Let();
        game.Input.Press(new Vector2(Screen.Width / 2f, Screen.Height * 0.3f));
        game.Host.Step(2);
        game.Input.Release();
        game.Host.Step(2);
        frame += 4;
        return true;
    }

    // A player's answer to whatever dialog stands in the way; true when one was answered.
    private bool AnswerWindows()
    {
        var window = TopDialog();
        if (window is null)
            return false;
        Let();
        game.Host.Step();
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        frame += 31;
        switch (window)
        {
            case SelectAbilityWindow choice:
                Pick(choice);
                break;
            case ResurrectionDialogWindow revive:
                game.Tap(Revives || ExtraLives > 0 ? revive.paymentButtonView!.AdsButton! : revive.closeButton!);
                if (Rooms.Count > 0)
                    Rooms[^1].Deaths++;
                break;
            case MerchantDialogWindow merchant:
                Shop(merchant);
                break;
            case AngelDialogWindow angel:
                game.Tap(angel.ability0View!.PaymentButton!.DefaultButton!);
                game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
                if (angel.IsVisible)
                    game.Tap(angel.closeButton!);
                break;
            case PickUpMagicDialogWindow magic:
                game.Tap(magic.rejectButton!);
                break;
            case PauseWindow pause:
                game.Tap(pause.playButton!);
                break;
            default:
                if (!game.AnswerPlainly(window))
                    throw new InvalidOperationException($"The bot does not know how to answer {window.GetType().Name}.");
                break;
        }
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        frame += 30;
        return true;
    }

    // Of the dialogs up, the one drawn over the others: the one a tap reaches.
    private static Nubrick.Windows.WindowView? TopDialog()
    {
        var canvases = Glimmora.Platform.UI.Canvas.AllInDrawOrder;
        return MainSceneHost.ShownWindows().Where(static w => w is not (BattleUIWindow or LoadingScreenWindow or TutorWindow))
            .Select((window, order) => (window, order, canvas: IndexOf(canvases, window.Transform.Root.Object.GetComponent<Glimmora.Platform.UI.Canvas>())))
            .OrderBy(static w => w.canvas).ThenBy(static w => w.order)
            .Select(static w => w.window).LastOrDefault();
    }

    private static int IndexOf(IReadOnlyList<Glimmora.Platform.UI.Canvas> canvases, Glimmora.Platform.UI.Canvas? canvas)
    {
        for (var i = 0; i < canvases.Count; i++)
            if (ReferenceEquals(canvases[i], canvas))
                return i;
        return -1;
    }

    private void Pick(SelectAbilityWindow choice)
    {
        RollAbilityView[] slots = [choice.ability0View!, choice.ability1View!, choice.ability2View!];
        game.Host.StepUntil(() => slots.All(static s => s.Offer is null || s.Button!.Interactable), "the offers to land", 300);
        var hero = Hero!;
        var hurt = hero.attributes.curHp.Value < hero.attributes.maxHp.Value * 0.4f;
        var pick = slots.Where(static s => s.Offer is not null)
            .OrderBy(s => hurt && s.Offer!.Type is AbilityType.HealMinor ? -1 : Array.IndexOf(Preference, s.Offer!.Type) is var i and >= 0 ? i : Preference.Length)
            .First();
        Rooms[^1].Picks.Add(pick.Offer!.Type);
        game.Tap(pick.Button!);
    }

    // The dearest lot the run's gold pays for, then leave.
    private void Shop(MerchantDialogWindow merchant)
    {
        game.Tap(merchant.closeButton!);
    }

    private sealed class Track(Vector3 position, int velocityFrames)
    {
        private readonly Queue<Vector3> recent = new();

        public Vector3 Position { get; private set; } = position;

        public Vector3 Velocity { get; private set; }

        public int Age { get; private set; }

        public bool Seen { get; set; }

        public void Add(Vector3 position)
        {
            Seen = true;
            Age++;
            Position = position;
            recent.Enqueue(position);
            if (recent.Count > velocityFrames + 1)
                recent.Dequeue();
            Velocity = recent.Count < 2 ? Vector3.Zero : (position - recent.Peek()) / ((recent.Count - 1) * Glimmora.Platform.Hosting.GameHost.FrameDelta);
        }
    }

    // A thing that lands (an arc's bullet, a falling fireball, a burning disc) hurts at its position from LandsIn seconds on.
    private readonly record struct Threat(Vector3 Position, Vector3 Velocity, float Radius, int Age, bool IsBullet, float? LandsIn);
}

/// <summary>One room of a bot's run: what the hero had coming in and what it lost there.</summary>
internal sealed class RoomRecord(string room, int hpIn, int maxHpIn, int startFrame)
{
    public string Room { get; } = room;

    public int HpIn { get; } = hpIn;

    public int MaxHpIn { get; } = maxHpIn;

    public int StartFrame { get; } = startFrame;

    public int HpLost { get; set; }

    public int Hits { get; set; }

    public int Deaths { get; set; }

    public int Level { get; set; }

    public List<AbilityType> Picks { get; } = [];

    /// <summary>Hits taken, by what stood closest when each landed.</summary>
    public Dictionary<string, int> HitsBy { get; } = [];

    public override string ToString() =>
        $"{Room}: hp {HpIn}/{MaxHpIn}, lost {HpLost} in {Hits} hits ({string.Join(" ", HitsBy.Select(static h => $"{h.Key}x{h.Value}"))}), level {Level + 1}{(Deaths > 0 ? $", died {Deaths}" : "")}{(Picks.Count > 0 ? ", took " + string.Join(" ", Picks) : "")}";
}
