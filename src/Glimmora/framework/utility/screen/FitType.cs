namespace Nubrick.Helpers.Screen;

/// <summary>Which visible world size an object is scaled to: the height, or the width (named <see cref="Weight"/>).</summary>
public enum FitType
{
    Height = 0,
    Weight = 1,
}
