namespace Glimmora.Content.Windows;

/// <summary>The sub-buttons a pay control is built with.</summary>
[Flags]
public enum PayOptions
{
    None = 0,
    Free = 1,
    Gold = 2,
    Diamond = 4,
    Ads = 8,
}
