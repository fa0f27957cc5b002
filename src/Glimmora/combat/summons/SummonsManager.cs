using System.Numerics;
using AI.Monsters;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Nubrick.Helpers.DebugHelper;
using Nubrick.Helpers.Singleton;
using TileGrids.Grid;

namespace Character.Summons;

/// <summary>
/// Makes the hero's summons as copies of their templates by kind and keeps the live ones, in creation order, until
/// they are released: by themselves when their time is up, or all at once when a room is built and when a run ends.
/// </summary>
public sealed class SummonsManager : SingleScript<SummonsManager>
{
    public const string Channel = "m_summon";
    public const string NotFoundFormat = "Summon not found {0}";

    public SummonTypeAIBaseDictionary templates = [];

    public Transform? parent;

    private readonly List<AIBase> summonsOnScene = [];

    public IReadOnlyList<AIBase> SummonsOnScene => summonsOnScene;

    public void Init()
    {
    }

    public AIBase? Spawn(SummonType type, Vector3 position) => Spawn(type, position, Quaternion.Identity);

    /// <summary>At the centre of cell (x, z), turned about.</summary>
    public AIBase? Spawn(SummonType type, int x, int z) =>
        Spawn(type, MapController.CenterCellToPosition(x, 0, z, MapController.TileSize, MapController.TileGap), QuaternionMath.AngleAxis(180f, Vector3.UnitY));

    /// <summary>A copy of the kind's template at the place, initialised and listed; none (said on the summon channel) for a kind without one. The caller starts it.</summary>
    public AIBase? Spawn(SummonType type, Vector3 position, Quaternion rotation)
    {
        if (!templates.TryGetValue(type, out var template))
        {
            if (type != 0)
                D.Log(Channel, string.Format(NotFoundFormat, (int)type));
            return null;
        }
        var copy = Engine.Current.Service<TemplateRegistry>().Instantiate(template.Object, parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.SetActive(true);
        var summon = copy.GetComponent<AIBase>() ?? throw new InvalidOperationException($"The template of summon {(int)type} has no behaviour.");
        summon.character?.Warp(position);
        summon.Init();
        summonsOnScene.Add(summon);
        return summon;
    }

    /// <summary>Removes a listed summon and destroys it; any other is left alone.</summary>
    public void Release(AIBase summon)
    {
        if (!summonsOnScene.Remove(summon))
            return;
        summon.ReleaseCharacter();
        summon.Object.Destroy();
    }

    public void ReleaseAll()
    {
        while (summonsOnScene.Count > 0)
            Release(summonsOnScene[0]);
    }

    public void StartAllAI()
    {
        foreach (var summon in summonsOnScene)
            summon.StartAI();
    }

    public void StopAllAI()
    {
        foreach (var summon in summonsOnScene)
            summon.StopAI();
    }
}
