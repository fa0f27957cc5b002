using Nubrick.Windows;

namespace Glimmora.Content.Samples;

/// <summary>The sample's full-screen panel, shown alone with a fade.</summary>
public sealed class SamplePanelWindow : WindowView;
