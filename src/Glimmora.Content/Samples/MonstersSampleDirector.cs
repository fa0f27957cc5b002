/*
 * Start launches Populate without waiting for it, while Update measures every frame from the
 * outset, so the first report can include time spent waiting for the room and filling it. Populate
 * works in a fixed order: room, navigation surface, managers, hero, then monsters, bullets and
 * effects.
 */
using System.Numerics;
using AI.Monsters;
using Character.Player;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tasks;
using Navigation;
using TileGrids.Grid;
using Utility.ItemCollector;
using Weapon.Bullet;

namespace Glimmora.Content.Samples;

/// <summary>
/// Once the room stands, lays its navigation surface, wakes the fight's managers and brings in the crowd; then logs
/// the drawn frames' average and worst time every five seconds.
/// </summary>
public sealed class MonstersSampleDirector : Behaviour
{
    public const float ReportEvery = 5f;

    public MonsterManager? monsters;
    public PlayerCharacter? hero;
    public int columns;
    public int rows;

    private float window;
    private float worst;
    private int frames;

    protected override void Start() => Populate().Forget("The monsters sample");

    /// <summary>
    /// Uses unscaled time, so a changed time scale doesn't distort the figures. For example, 300
    /// frames over 5 s report 16.7 ms on average; the totals then restart from zero.
    /// </summary>
    protected override void Update()
    {
        var delta = Time.UnscaledDeltaTime;
        (window, worst, frames) = (window + delta, MathF.Max(worst, delta), frames + 1);
        if (window < ReportEvery)
            return;
        Log.Info($"Monsters sample: {monsters?.MonstersOnScene.Count} monsters, {BulletsManager.I?.BulletsOnScene.Count} bullets: "
            + $"frames {window / frames * 1000f:0.0} ms on average, {worst * 1000f:0.0} ms at worst");
        (window, worst, frames) = (0f, 0f, 0);
    }

    private async Task Populate()
    {
        await GameTask.WaitUntil(static () => MapController.I is { Data: not null }, this);
        await GameTask.NextFrame(this);
        // Must precede every Walkable call: that method retries until a point lies on the surface,
        // so without one it would loop forever.
        NavMeshContainer.I!.Rebuild(MapController.I!.xMax, MapController.I.zMax);
        CollectorMain.I!.Init();
        BulletsManager.I!.Init();
        monsters!.Init();
        var player = PlayerController.I!;
        player.Init();
        // The fixed seed repeats the same sequence of random draws on each run.
        var random = new System.Random(7);
        hero!.Warp(MonsterCrowd.Walkable(random, columns, rows));
        MonsterCrowd.Lasting(hero.attributes);
        // The kinds repeat after nine, so of 60 monsters the first six kinds get seven each and
        // the last three six. Spawns aren't awaited, so bullets may launch before all monsters
        // stand.
        for (var i = 0; i < MonstersSample.Monsters; i++)
            MonsterCrowd.Spawn(monsters, MonsterCrowd.Mix[i % MonsterCrowd.Mix.Length], MonsterCrowd.Walkable(random, columns, rows)).Forget("A monster of the sample");
        for (var i = 0; i < MonsterCrowd.Bullets; i++)
            MonsterCrowd.Bounce(BulletsManager.I, MonsterCrowd.Walkable(random, columns, rows) + new Vector3(0f, 0.6f, 0f), (float)random.NextDouble() * MathF.Tau);
        for (var i = 0; i < MonsterCrowd.Effects; i++)
            MonsterCrowd.Effect(i, MonsterCrowd.Walkable(random, columns, rows));
    }
}
