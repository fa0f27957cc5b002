using Glimmora.Platform.UI;

namespace Glimmora.Content.Windows;

/// <summary>
/// The parts of a dialog: the veil over the screen, the opaque panel (what a two-stage dialog pops in as its
/// popup), its title, its close button when it has one, and the body below the title where the content goes.
/// </summary>
public sealed record DialogPanel(Image Backdrop, RectTransform Panel, Label Title, Button? Close, RectTransform Body);
