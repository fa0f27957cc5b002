using System.Numerics;
using FX;

namespace Magic;

/// <summary>Places and sizes the looks of spells; a look whose use has ended (or that never had a template) is skipped.</summary>
internal static class SpellEffects
{
    public static void Place(FxOnScene? effect, Vector3 position, float? size = null)
    {
        if (effect?.Effect is not { } node)
            return;
        node.Transform.Position = position;
        if (size is { } s)
            node.Transform.LocalScale = new Vector3(s);
    }
}
