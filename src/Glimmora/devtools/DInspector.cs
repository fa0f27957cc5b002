using Nubrick.Helpers.Singleton;

namespace DebugTools;

/// <summary>The scene's switches of the debug channels ("m_map", "m_monster", ...), all off unless listed.</summary>
public sealed class DInspector : SingleScript<DInspector>
{
    public HashSet<string> channelsOn = [];

    public bool IsOn(string key) => channelsOn.Contains(key);
}
