/*
 * Follows a wave from ArrangeMonsters to the monsters on the floor, reading effects and monsters
 * back from the scene. The constructor registers the effect, monster and weapon templates and
 * fills the FXManager before the run starts, since RunRig alone registers no monster template.
 * Tests then arrange the same two-slime grid with or without a wait, step the host, and compare
 * what has appeared.
 */
using System.Numerics;
using AI.Monsters;
using FX;
using Glimmora.Content.Templates.Effects;
using Glimmora.Content.Templates.Monsters;
using Glimmora.Content.Templates.Weapons;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Map;

namespace Glimmora.Tests.Run.Flow;

/// <summary>A wave announced on its cells: a warning mark lasting the wait, then a burst, then the monsters.</summary>
public sealed class WaveAnnouncementTests : IDisposable
{
    private static readonly string MarkKey = EffectTemplates.Key("spawn_mark");
    private static readonly string BurstKey = EffectTemplates.Key("spawn");

    // Two slimes (value = kind + 1) at cells (2, 3) and (7, 5).
    private static readonly int[,] Wave = Grid((2, 3), (7, 5));

    private readonly RunRig rig = new();
    private readonly FXManager effects;

    public WaveAnnouncementTests()
    {
        var templates = rig.Host.Engine.Service<TemplateRegistry>();
        EffectTemplates.RegisterAll(templates);
        MonsterTemplates.RegisterAll(templates);
        GameWeapons.RegisterAll();
        rig.Monsters.templates = MonsterTemplates.Rows();
        effects = new SceneObject("effects").AddComponent<FXManager>();
        EffectTemplates.Fill(effects);
        global::Data.GameDataContainer.Global.IsTutorCompleted.Value = true;
        rig.StartRun();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Listed by rising X, 2 before 7, to match the order in which Shown returns its effects.
    /// </summary>
    private static Vector3[] Cells => [PlainRoom.Instance.CenterCellToPosition(2, 0, 3), PlainRoom.Instance.CenterCellToPosition(7, 0, 5)];

    [Fact]
    public void Each_cell_shows_its_mark_for_the_wait_then_its_burst_and_only_then_its_monster()
    {
        ArrangeManager.I.ArrangeMonsters(Wave, 1.5f);
        rig.Host.Step(2);

        var marks = Shown(MarkKey);
        Assert.Equal(Cells, marks.Select(m => m.Transform.Position));
        Assert.All(marks, m => Assert.Equal(1.5f + ArrangeManagerRoutines.MarkOverlap, m.Duration, 1e-5f));
        Assert.Empty(Shown(BurstKey));
        Assert.Empty(rig.Monsters.MonstersOnScene);

        // The two frames already stepped and these 1.45 s come to about 1.48 s, just short of the
        // 1.5 s wait; the next 0.1 s crosses it, so the bursts must be there.
        rig.Host.StepSeconds(1.45f);
        Assert.Equal(2, Shown(MarkKey).Count(m => m.IsEmitting));
        rig.Host.StepSeconds(0.1f);

        Assert.Equal(Cells, Shown(BurstKey).Select(b => b.Transform.Position));
        rig.Host.StepUntil(() => rig.Monsters.MonstersOnScene.Count == 2, "the wave's monsters", 60);
        // Sorted because the order in which the monsters arrive is not part of what is checked.
        Assert.Equal(Cells, rig.Monsters.MonstersOnScene.Select(m => m.character!.Transform.Position).Order(ByX));
    }

    [Fact]
    public void A_wave_without_a_wait_appears_without_marks_or_bursts()
    {
        ArrangeManager.I.ArrangeMonsters(Wave, 0f);
        rig.Host.StepUntil(() => rig.Monsters.MonstersOnScene.Count == 2, "the wave's monsters", 60);

        Assert.Empty(Shown(MarkKey));
        Assert.Empty(Shown(BurstKey));
    }

    // A wave announced as the player leaves belongs to that run: a run started before its wait ends never gets it.
    [Fact]
    public void A_wave_announced_in_a_run_left_meanwhile_never_lands_in_the_next_run()
    {
        ArrangeManager.I.ArrangeMonsters(Wave, 1.5f);
        rig.Host.Step(2);
        rig.Chapter.Leave();
        rig.StartRun();
        // Two seconds outlast the 1.5 s wait, so a wave still pending from the run left behind
        // would have landed by now.
        rig.Host.StepSeconds(2f);

        Assert.Empty(rig.Monsters.MonstersOnScene);
        Assert.Equal(0, ArrangeManager.I.ArrivingWaves);
    }

    private static readonly Comparer<Vector3> ByX = Comparer<Vector3>.Create(static (a, b) => a.X.CompareTo(b.X));

    /// <summary>
    /// Takes active objects only, so an effect that has been switched off does not count as shown.
    /// </summary>
    private List<ParticleSystem> Shown(string key) =>
        [.. effects.Object.GetComponentsInChildren<ParticleSystem>()
            .Where(p => p.Object.TemplateKey == key && p.Object.ActiveSelf)
            .OrderBy(p => p.Transform.Position.X)];

    private static int[,] Grid(params (int X, int Z)[] slimes)
    {
        var grid = new int[21, 11];
        // Rows come first: cell (2, 3) is stored at grid[3, 2]. The added 1 keeps 0 free for an
        // empty cell.
        foreach (var (x, z) in slimes)
            grid[z, x] = (int)MonsterType._3002_GreenSlime + 1;
        return grid;
    }
}
