using System.Numerics;
using Character;
using DefaultNamespace;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Nubrick.Helpers;
using Weapon.Damage;

namespace Debuffs;

/// <summary>
/// The hero's mine layer: whenever none of its mines is on the floor it lays one at the hero's feet on its next tick
/// (one a second), and ends a mine left untouched past its life. Every mine ability merges into the one layer, which
/// lays the kinds it holds in turn, so a kind taken twice comes twice as often and never more than one mine is out.
/// </summary>
public class MineDebuffBase : DebuffBase, ITickable, IStackable
{
    private string? mineTemplate;
    private IndexesUtility.IndexLoop indexLoop = new(1);
    private float lastSpawnTime;
    private bool toldMissing;

    public MineDebuffBase()
    {
        TickStep = DebuffsDataContainer.Mine.SpawnStep;
        ExplosionRadius = DebuffsDataContainer.Mine.ExplosionRadius;
        DetectionRadius = DebuffsDataContainer.Mine.DetectionRadius;
        LifeTime = DebuffsDataContainer.Mine.LifeTime;
        DamageFactor = DebuffsDataContainer.Mine.DamageFactor + DebuffsDataContainer.Mine.DamageFactor;
    }

    public List<IDebuff> Stacked { get; set; } = [];

    /// <summary>The template key of the mines this kind lays; each kind names its own.</summary>
    public virtual string? MineTemplate
    {
        get => mineTemplate;
        set => mineTemplate = value;
    }

    /// <summary>The mine this layer has on the floor, or none.</summary>
    public MineObject? MineOnScene { get; private set; }

    public float TickStep { get; set; }

    public int TickCount { get; set; }

    public float ExplosionRadius { get; set; }

    public float DetectionRadius { get; set; }

    public float LifeTime { get; set; }

    public float DamageFactor { get; set; }

    private bool HasMine => MineOnScene is { IsGone: false, IsAlive: true };

    /// <summary>A plain layer of this kind's template, so every live layer is of one type and a second mine ability merges.</summary>
    public override IDebuff Clone() => new MineDebuffBase
    {
        MineTemplate = MineTemplate, TickStep = TickStep, ExplosionRadius = ExplosionRadius,
        DetectionRadius = DetectionRadius, LifeTime = LifeTime, DamageFactor = DamageFactor,
    };

    public void Tick()
    {
        if (!HasMine && Character is { } carrier)
            Lay(carrier, carrier.Transform.Position);
        if (LifeTime < Time - lastSpawnTime && HasMine)
            MineOnScene!.End();
    }

    public void Stack(IDebuff debuff)
    {
        if (debuff is MineDebuffBase)
            Stacked.Add(debuff);
        indexLoop = new IndexesUtility.IndexLoop(Stacked.Count);
    }

    public void Unstack(IDebuff debuff)
    {
        if (debuff is MineDebuffBase)
            Stacked.Remove(debuff);
    }

    protected override void OnInit(CharacterBase character)
    {
        Stack(this);
        Play(false);
    }

    // The layer outlives the hero's death: it only stops laying while the hero is down.
    protected override void OnFinish(bool immediately) => State = DebuffState.Active;

    protected override void OnRelease(bool immediately) => MineOnScene?.Release();

    // A new room: the old room's mine goes, and the next tick lays one at the hero.
    protected override void OnRestart(bool immediately)
    {
        if (!HasMine)
            return;
        lastSpawnTime = Time + LifeTime - 2f;
        MineOnScene!.Release();
    }

    private void Lay(CharacterBase carrier, Vector3 position)
    {
        var item = (MineDebuffBase)Stacked[indexLoop.Next()];
        lastSpawnTime = Time;
        if (item.MineTemplate is not { } key || Engine.Current.TryService<TemplateRegistry>() is not { } registry || !registry.Contains(key))
        {
            if (!toldMissing)
                Log.Warning($"Mine template not found {item.MineTemplate}");
            toldMissing = true;
            return;
        }
        var mine = registry.Instantiate(key, position, Quaternion.Identity).GetComponent<MineObject>()
            ?? throw new InvalidOperationException($"The mine template '{key}' has no mine on it.");
        mine.SetData(item.ExplosionRadius, item.DetectionRadius, (int)(item.DamageFactor * DamageCalculator.CalculateAttackDamage(carrier)), MaskContainer.I.Team1, null);
        MineOnScene = mine;
    }
}
