using Glimmora.Platform.Objects;
using UI.Common;

namespace UI.Battle;

/// <summary>The in-run floating texts. Until the pooled labels come, a spawn is only told to its listeners.</summary>
public sealed class DynamicText
{
    /// <summary>Raised by every spawn with the transform it rises over, the text and its style.</summary>
    public event Action<Transform, string, DynamicTextStyle>? Spawned;

    /// <summary>A floating text 2 units above <paramref name="transform"/> that drifts, rises and fades.</summary>
    public void SpawnAnim1(Transform transform, string text, DynamicTextStyle style) => Spawned?.Invoke(transform, text, style);
}
