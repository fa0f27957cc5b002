using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Windows;

/// <summary>One button of a column: its object name, its caption and its colour.</summary>
public readonly record struct ButtonSpec(string Name, string Caption, Color Color);
