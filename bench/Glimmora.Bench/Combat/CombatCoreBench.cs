/*
 * Times hits and debuff upkeep as two separate benchmarks, each on a crowd that setup builds once
 * for it. Setup creates the managers first, because spawning a fighter also hands it its debuffs,
 * and then steps the host twice. The benchmarks themselves never step the host, so game time
 * stands still while they run, and the fighters' state carries over from one invocation to the
 * next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Character;
using Data;
using Debuffs;
using FX;
using Glimmora.Content.Templates.Characters;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Weapon.Damage;

namespace Glimmora.Bench.Combat;

/// <summary>
/// The fight's per-frame core on 200 test fighters with their real bodies and skins: 1,000 hits through the damage
/// entry (each accepted: no step between hits, hit points that last), and one debuff pass over 3 debuffs each.
/// Both must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class CombatCoreBench
{
    private const int Fighters = 200;
    private const int Hits = 1000;

    private readonly List<MonsterCharacter> fighters = [];
    private GameHost? host;
    private DebuffManager? debuffs;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        GameDataLoader.LoadAll();
        var managers = new SceneObject("managers");
        debuffs = managers.AddComponent<DebuffManager>();
        managers.AddComponent<FXManager>();
        var templates = host.Engine.Service<TemplateRegistry>();
        FighterTemplates.RegisterAll(templates);
        // Rows of 20, one unit apart: fighter 45 stands at x 5, z 2.
        for (var i = 0; i < Fighters; i++)
            fighters.Add(Spawn(templates, new Vector3(i % 20, 0f, i / 20)));
        host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void ApplyTo1000()
    {
        // The modulo deals the hits round the crowd, so each fighter takes 1000 / 200 = 5 of them
        // per invocation.
        for (var i = 0; i < Hits; i++)
            DamageCalculator.ApplyTo(fighters[i % Fighters], 7, false, DamageType.Default);
    }

    [Benchmark]
    public void DebuffPass() => debuffs!.Pass(1f / 60f);

    private MonsterCharacter Spawn(TemplateRegistry templates, Vector3 at)
    {
        var fighter = FighterTemplates.Spawn(templates, FighterTemplates.TestFighter, at);
        // A fighter is hit again with no game time passed, so a step above 0 could have the repeat
        // hits dropped.
        fighter.attributes.takeDamageStep.Value = 0f;
        fighter.attributes.maxHp.Value = int.MaxValue / 2;
        debuffs!.ApplyTo(fighter, new Burn());
        debuffs.ApplyTo(fighter, new Aura());
        debuffs.ApplyTo(fighter, new Mark());
        return fighter;
    }

    private sealed class Burn : DebuffBase, ITickable, IDurable
    {
        /// <summary>
        /// At the 1/60 s that DebuffPass hands over, 0.25 s spans 15 passes.
        /// </summary>
        public float TickStep { get; set; } = 0.25f;

        public int TickCount { get; set; }

        public float Duration { get; set; } = float.MaxValue;

        public float Cooldown { get; set; }

        /// <summary>
        /// Empty, so a tick costs only the call and leaves the fighter unchanged.
        /// </summary>
        public void Tick()
        {
        }

        /// <summary>
        /// Builds a new Burn from the initial values; a changed TickStep or Duration is not carried
        /// over.
        /// </summary>
        public override IDebuff Clone() => new Burn();

        protected override void OnInit(CharacterBase character) => Play(false);
    }

    private sealed class Aura : DebuffBase
    {
        public override IDebuff Clone() => new Aura();

        protected override void OnInit(CharacterBase character) => Play(false);
    }

    private sealed class Mark : DebuffBase
    {
        public override IDebuff Clone() => new Mark();

        protected override void OnInit(CharacterBase character) => Play(false);
    }
}
