namespace Glimmora.Platform.UI;

/// <summary>Where content sits in its box: rows from the top, columns from the left.</summary>
public enum UiAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
