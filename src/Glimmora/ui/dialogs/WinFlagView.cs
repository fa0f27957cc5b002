using System.Globalization;
using Data;
using Glimmora.Platform.UI;

namespace UI.Dialogs;

/// <summary>The flag of a won chapter: its number over the word "Сhapter".</summary>
public sealed class WinFlagView : FlagViewBase
{
    // The word begins with the Cyrillic capital letter that looks like C (U+0421), as the flag has always shown it.
    public const string ChapterFormat = "{0}{1}<size=30%>Сhapter";

    public Label? chapterText;

    protected override void OnShowStart()
    {
        base.OnShowStart();
        if (chapterText is not null && GameDataContainer.Chapter.CurrentChapterData is { } run)
            chapterText.Text = string.Format(CultureInfo.InvariantCulture, ChapterFormat, (int)run.CurrentChapterType, "\n");
    }
}
