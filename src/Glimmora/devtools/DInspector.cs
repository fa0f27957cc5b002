using Nubrick.Helpers.DebugHelper.Utility;
using Nubrick.Helpers.Singleton;

namespace Nubrick.Helpers.DebugHelper;

/// <summary>The scene's switches of the debug channels ("m_map", "m_monster", "m_summon"); a key it lacks is off.</summary>
public sealed class DInspector : SingleScript<DInspector>
{
    public StringBoolDictionary Keys = new();

    /// <summary>Looks the key up exactly as written.</summary>
    public bool IsOn(string key) => Keys.TryGetValue(key, out var on) && on;
}
