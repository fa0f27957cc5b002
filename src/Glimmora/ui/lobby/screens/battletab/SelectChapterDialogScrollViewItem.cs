using Data.Global.Chapter;

namespace UI.Lobby.Screens.BattleTab;

/// <summary>One chapter of the chapter list.</summary>
public readonly record struct SelectChapterDialogScrollViewItem(ChapterType ChapterType);
