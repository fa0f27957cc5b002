using System.Numerics;
using AI.Monsters;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Nubrick.Helpers;
using Nubrick.Helpers.DebugHelper;
using Nubrick.Helpers.Singleton;

namespace Character.Summons;

/// <summary>Makes the hero's summons from their templates by kind and keeps the live ones until they are released.</summary>
public sealed class SummonsManager : SingleScript<SummonsManager>
{
    public const string Channel = "m_summon";
    public const string NotFoundFormat = "Summon not found {0}";

    /// <summary>Template key of each kind, set in the scene.</summary>
    public SerializedMap<SummonType, string> templates = [];

    public Transform? parent;

    private readonly List<AIBase> summonsOnScene = [];

    public IReadOnlyList<AIBase> SummonsOnScene => summonsOnScene;

    public AIBase? Spawn(SummonType type, Vector3 position) => Spawn(type, position, Quaternion.Identity);

    /// <summary>A summon of the kind at the place, initialised and listed; none (said on the summon channel) for a kind without a template.</summary>
    public AIBase? Spawn(SummonType type, Vector3 position, Quaternion rotation)
    {
        if (!templates.TryGetValue(type, out var key) || !Registry.Contains(key))
        {
            if (type != 0)
                D.Log(Channel, string.Format(NotFoundFormat, (int)type));
            return null;
        }
        var summon = Registry.Instantiate(key, position, rotation, parent).GetComponent<AIBase>()
            ?? throw new InvalidOperationException($"The template '{key}' of summon {(int)type} has no behaviour.");
        summon.character?.Warp(position);
        summon.Init();
        summonsOnScene.Add(summon);
        return summon;
    }

    /// <summary>Removes a listed summon and destroys it; any other is left alone.</summary>
    public void Release(AIBase summon)
    {
        if (summonsOnScene.Remove(summon))
            summon.Object.Destroy();
    }

    private static TemplateRegistry Registry => Engine.Current.Service<TemplateRegistry>();
}
