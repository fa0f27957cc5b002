using System.Numerics;
using AI.Bosses;
using Bosses;

namespace Glimmora.Tests.Bosses;

/// <summary>The dark angel: its 83-step script walked in order, each step's bullet count and attack types, and the wrap from its last step to its first.</summary>
public sealed class DarkAngelTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    private AI5021 Angel(out RecordingWeapon shots) => scene.Boss<AI5021>(BossFightType._15021_DarkAngel, out shots);

    [Fact]
    public void Its_script_alternates_attacks_with_moves_and_each_step_sends_its_types_with_its_bullet_count()
    {
        var angel = Angel(out var shots);
        Assert.Equal(83, angel.mas.Length);
        Assert.All(angel.mas.Where((_, i) => i % 2 == 1), step => Assert.Equal(5, step));
        Assert.Equal([12, 9, 11, 10], Enumerable.Range(1, 4).Select(step => angel.mas.Count(s => s == step)));
        // The first twelve steps: 1 5 2 5 1 5 3 5 1 5 2 5.
        (int Type, int Volleys)[] expected =
        [
            (3, 30), (8, 1), (1, 4), (2, 4), (8, 1), (3, 30), (8, 1), (4, 1), (5, 1), (8, 1), (3, 30), (8, 1), (1, 4), (2, 4), (8, 1),
        ];

        scene.Host.StepUntil(() => shots.Shots.Count >= expected.Length, "the first twelve steps", 6000);

        Assert.Equal(expected, shots.Shots.Take(expected.Length).Select(s => (s.Type, s.Volleys)));
        var (four, five) = (shots.Shots.First(s => s.Type == 4), shots.Shots.First(s => s.Type == 5));
        // The first fan leaves at the clip's moment (0.35 s in), the second the jittered pause after the clip began.
        Assert.InRange(five.At - four.At, 0.6f * 0.7f - 0.35f - 0.03f, 0.6f * 1.3f - 0.35f + 0.03f);
    }

    [Fact]
    public void Its_fourth_attack_ends_in_a_dash_toward_where_the_hero_stood()
    {
        var angel = Angel(out var shots);
        Array.Fill(angel.mas, 4);
        var body = angel.character!;
        scene.Host.StepUntil(() => shots.Shots.Count >= 2, "the fourth attack's two shots", 900);
        var (from, toward) = (body.Transform.Position, Vector3.Normalize((scene.Hero.Transform.Position - body.Transform.Position) with { Y = 0f }));

        scene.Host.StepSeconds(angel.jumpDuration + 0.1f);

        // 9 units a second for 0.4 s.
        Assert.InRange(Vector3.Dot(body.Transform.Position - from, toward), 3f, 3.8f);
    }

    [Fact]
    public void After_its_last_step_comes_its_first_and_a_value_of_no_step_costs_a_frame_and_no_pause()
    {
        var angel = Angel(out var shots);
        Array.Fill(angel.mas, 0);
        (angel.mas[0], angel.mas[82]) = (1, 1);
        angel.waitAfterAttack = 1f;

        scene.Host.StepUntil(() => shots.Shots.Count == 3, "the first step, the last and the first again", 900);

        Assert.All(shots.Shots, s => Assert.Equal((3, 30), (s.Type, s.Volleys)));
        // 81 idle frames between the first step's pause and the last step.
        Assert.InRange(shots.Shots[1].At - shots.Shots[0].At, 0.7f + 81f / 60f, 1.3f + 81f / 60f + 0.3f);
        Assert.InRange(shots.Shots[2].At - shots.Shots[1].At, 0.7f, 1.3f + 0.3f);
    }
}
