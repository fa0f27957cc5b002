using System.Numerics;
using Audio;
using FX;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Nubrick.Helpers;
using Nubrick.Helpers.Singleton;
using TileGrids.Grid;
using Weapon.Bullet.Utility;

namespace Weapon.Bullet;

/// <summary>
/// Owns every bullet on the scene. Each physics step it moves every flying bullet by its law, then hit-tests them
/// all in one batch of rays (five a bullet) and handles at most one contact per bullet, releasing any that has left
/// the room; each frame it hands the finished ones back to their pools and keeps their shadows under them.
/// </summary>
public sealed class BulletsManager : SingleScript<BulletsManager>
{
    public const int PoolSize = 4;
    public const int RaysPerBullet = 5;

    /// <summary>Rays reach this much past the bullet's new position.</summary>
    public const float RayReachPastBullet = 0.1f;

    /// <summary>A flying bullet this far beyond the room's walls has left it and is released.</summary>
    public const float OutOfRoomMargin = 1f;

    private const int CentreRay = 0;
    private const int EdgeRay = 3;
    private const int PropRay = 4;

    /// <summary>One template per bullet type, set in the editor.</summary>
    public SerializedMap<BulletType, BulletBase> templates = [];

    private readonly List<BulletBase> bulletsOnScene = [];
    private readonly BulletContacts contacts = new();
    private RaycastCommand[] commands = [];
    private RaycastHit[] hits = [];

    public IReadOnlyList<BulletBase> BulletsOnScene => bulletsOnScene;

    public void Init()
    {
        foreach (var (_, template) in templates)
            template.PopulatePool(PoolSize);
        ShadowManager.Init();
    }

    /// <summary>A pooled body of the type, shadowed; the caller resets it, gives it data and launches or adds it.</summary>
    public BulletBase Get(BulletType id)
    {
        if (!templates.TryGetValue(id, out var template))
            throw new KeyNotFoundException($"No bullet template for {id}.");
        var bullet = template.Get<BulletBase>() ?? throw new InvalidOperationException($"The pool of {id} gave no bullet.");
        bullet.Init(id);
        ShadowManager.Add(bullet);
        return bullet;
    }

    /// <summary>Sets the bullet's law off from <paramref name="from"/> towards <paramref name="to"/> and puts it on the scene.</summary>
    public void Launch(BulletBase bullet, Vector3 from, Vector3 to, Transform? target, Transform? parent)
    {
        bullet.Data.Physics!.Set(from, to, parent, target, bullet);
        FXManager.I?.Play(bullet.ShotFX, bullet.Transform, Space.World);
        if (bullet.spawnAudio != AudioClipType.None)
            AudioManager.I?.PlayOneShot(bullet.spawnAudio);
        bulletsOnScene.Add(bullet);
    }

    /// <summary>Lists a bullet that is never launched (carried bodies, trigger bullets), once.</summary>
    public void Add(BulletBase bullet)
    {
        if (!bulletsOnScene.Contains(bullet))
            bulletsOnScene.Add(bullet);
    }

    /// <summary>Stops a bullet: at once, or after its particles have faded. It leaves the list in the next frame pass.</summary>
    public void Release(BulletBase bullet, bool immediately)
    {
        bullet.OnStartRelease();
        bullet.State = immediately ? BulletState.WaitForRelease : BulletState.WaitForEffects;
    }

    /// <summary>Every launched bullet vanishes at once; carried and trigger bullets belong to their owners.</summary>
    public void Clear()
    {
        for (var i = 0; i < bulletsOnScene.Count; i++)
            if (bulletsOnScene[i].State != BulletState.NotPhysics)
                Release(bulletsOnScene[i], true);
    }

    protected override void FixedUpdate() => Step(Glimmora.Platform.Loop.Time.DeltaTime);

    /// <summary>One physics step: every flying bullet moves by its law, then one batch of rays tests them all.</summary>
    public void Step(float fixedDelta)
    {
        StepAll(fixedDelta);
        TestCollisions();
    }

    protected override void Update()
    {
        ReturnFinished();
        ShadowManager.Pass();
    }

    // A bullet that has left the room (over a wall, through a gap) meets nothing more: it is released, not exploded.
    private void StepAll(float delta)
    {
        var room = MapController.I?.Floor(OutOfRoomMargin) ?? FloorArea.Everything;
        var now = Glimmora.Platform.Loop.Time.TimeSinceStart;
        var count = bulletsOnScene.Count;
        for (var i = 0; i < count; i++)
        {
            var bullet = bulletsOnScene[i];
            if (bullet.State != BulletState.Active)
                continue;
            var law = bullet.Data.Physics!;
            law.Step(delta, now, out var isEnd);
            if (isEnd)
            {
                contacts.Explode(bullet);
                Release(bullet, false);
            }
            else if (!room.Contains(law.CurPosition))
                Release(bullet, true);
        }
    }

    private void TestCollisions()
    {
        var count = bulletsOnScene.Count;
        var rays = count * RaysPerBullet;
        if (commands.Length < rays)
            (commands, hits) = (new RaycastCommand[rays * 2], new RaycastHit[rays * 2]);
        // Rays a bullet skips are empty; the batch writes every result.
        var masks = MaskContainer.I;
        for (var i = 0; i < count; i++)
        {
            if (bulletsOnScene[i].State == BulletState.Active)
                FillRays(bulletsOnScene[i], i * RaysPerBullet, masks);
            else
                commands.AsSpan(i * RaysPerBullet, RaysPerBullet).Clear();
        }
        PhysicsWorld.Current.RaycastBatch(commands, hits, rays);
        for (var i = 0; i < count; i++)
            if (bulletsOnScene[i].State == BulletState.Active)
                contacts.Choose(bulletsOnScene[i], hits.AsSpan(i * RaysPerBullet, RaysPerBullet));
    }

    private void FillRays(BulletBase bullet, int first, MaskContainer masks)
    {
        var law = bullet.Data.Physics!;
        var start = law.LastPhysicsCheckPosition;
        var travel = law.CurPosition - start;
        var side = law.Across * bullet.radius;
        var reach = travel.Length() + RayReachPastBullet;
        var ahead = VectorMath.Normalize(travel);
        if (!law.IgnoreCharacters)
        {
            var mask = masks.AnotherTeam(bullet.Data.Team);
            commands[first + CentreRay] = Ray(start, ahead, reach, mask);
            commands[first + 1] = Ray(start - side, VectorMath.Normalize(travel - side), reach, mask);
            commands[first + 2] = Ray(start + side, VectorMath.Normalize(travel + side), reach, mask);
        }
        else
            commands.AsSpan(first, EdgeRay).Clear();
        commands[first + EdgeRay] = law.IgnoreEdges ? default : Ray(start, ahead, reach, masks.Edges);
        commands[first + PropRay] = law.IgnoreProps ? default : Ray(start, ahead, reach, masks.Props);
        law.CollisionChecked();
    }

    // Bullets meet bodies, not the wider triggers through which fighters touch: one fighter is one contact.
    private static RaycastCommand Ray(Vector3 origin, Vector3 direction, float reach, int mask) =>
        new(origin, direction, reach, mask) { IgnoreTriggers = true };

    private void ReturnFinished()
    {
        var kept = 0;
        for (var i = 0; i < bulletsOnScene.Count; i++)
        {
            var bullet = bulletsOnScene[i];
            bullet.EndFadeWhenDue();
            if (bullet.State != BulletState.WaitForRelease)
            {
                bulletsOnScene[kept++] = bullet;
                continue;
            }
            if (!bullet.IsAlive)
                continue;
            bullet.Object.SetActive(false);
            bullet.Release();
        }
        bulletsOnScene.RemoveRange(kept, bulletsOnScene.Count - kept);
    }
}
