using Glimmora.Platform.UI;

namespace Glimmora.Content.Windows;

/// <summary>The parts of an ability card: its ground, the ability's icon, its name and what it does.</summary>
public sealed record AbilityCard(Image Ground, Image Icon, Label Name, Label Description);
