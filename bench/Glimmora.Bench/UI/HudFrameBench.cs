using System.Numerics;
using BenchmarkDotNet.Attributes;
using Character;
using Data;
using Glimmora.Content.Templates.Characters;
using Glimmora.Content.Windows;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Helpers.CameraContainer;
using UI.Battle;
using UI.Common;

namespace Glimmora.Bench.UI;

/// <summary>
/// One frame of the in-run display over a fight: 60 fighters walking about with their health bars placed over them
/// every frame, a few of them hit each frame, and damage numbers spawned so that 30 float at any time. After the
/// warm-up (every label and tween made, every number's text cached) a frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HudFrameBench
{
    private const int Fighters = 60;
    private const int FloatingTexts = 30;

    // A number lives 0.75 s and a frame or two to start and end: two every three frames keeps about 30 in the air.
    private const int SpawnEvery = 3;
    private const int SpawnsEach = 2;

    private readonly List<CharacterBase> fighters = [];
    private GameHost host = null!;
    private DynamicText texts = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        GameDataLoader.LoadAll();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Object.AddComponent<MainCameraContainer>();
        camera.Transform.Position = new Vector3(0f, 14f, -14f);
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var hud = BattleUIWindowLayout.Build(canvas.Transform);
        hud.Object.SetActive(true);
        hud.Init();
        hud.SI();
        texts = hud.dynamicText!;
        for (var i = 0; i < Fighters; i++)
            fighters.Add(Fighter(i));
        for (var i = 0; i < 600; i++)
            Frame();
        var floating = texts.Object.GetComponentsInChildren<Label>(includeInactive: true).Count(label => label.Object.ActiveSelf && label != texts.textTemplate);
        if (Math.Abs(floating - FloatingTexts) > 2 * SpawnsEach)
            throw new InvalidOperationException($"{floating} numbers float, not {FloatingTexts}.");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void HudFrameWith60BarsAnd30FloatingTexts() => Frame();

    private void Frame()
    {
        frame++;
        for (var i = 0; i < fighters.Count; i++)
        {
            var fighter = fighters[i];
            var angle = (frame + i * 37) * 0.02f;
            fighter.Transform.Position = new Vector3(MathF.Cos(angle) * 4f, 0f, MathF.Sin(angle) * 6f + 6f);
        }
        if (frame % SpawnEvery == 0)
            for (var i = 0; i < SpawnsEach; i++)
                Hit(fighters[(frame + i * 17) % fighters.Count]);
        host.Step();
    }

    // What a hit shows: the bar slides to the new share and the number rises.
    private void Hit(CharacterBase fighter)
    {
        var hp = fighter.attributes.curHp;
        var damage = 10 + frame % 50;
        hp.Value = hp.Value > damage ? hp.Value - damage : fighter.attributes.maxHp.Value;
        texts.SpawnAnim1(fighter.Transform, DamageTexts.Minus(damage), DynamicTextStyle.CalculateDamageStyle(DamageType.Fire, frame % 7 == 0));
    }

    private static CharacterBase Fighter(int index)
    {
        var root = new SceneObject($"fighter{index}");
        var controller = root.AddComponent<CharacterControllerBase>();
        var body = FighterBodies.Build<CharacterBase>(root.Transform, "body", FighterTemplates.TestFighter);
        body.attributes.team.defaultValue = index == 0 ? 0 : 1;
        controller.character = body;
        controller.Init();
        controller.EnableCharacter();
        return body;
    }
}
