using Glimmora.Platform.UI;

namespace Glimmora.Content.Windows;

/// <summary>An icon with its label beside it, in one rectangle.</summary>
public sealed record IconLabel(RectTransform Rect, Image Icon, Label Label);
