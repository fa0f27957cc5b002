using System.Globalization;
using System.Numerics;

namespace Glimmora.Platform.Mathematics;

/// <summary>Vectors as text in object names: "(5.50, 0.00, -3.73)", two decimals, invariant.</summary>
public static class VectorText
{
    public static string Format(Vector3 value) =>
        $"({Component(value.X)}, {Component(value.Y)}, {Component(value.Z)})";

    // A tiny negative value prints as "0.00" rather than "-0.00".
    private static string Component(float value)
    {
        var text = value.ToString("F2", CultureInfo.InvariantCulture);
        return text == "-0.00" ? "0.00" : text;
    }
}
