using SchoolMagic;

namespace UI.Lobby.Screens.TalentsTab;

/// <summary>One magic school of the school list, with its place in the list.</summary>
public readonly record struct SchoolMagicScrollViewItem(MagicType Magic, int Index);
