using System.Globalization;
using Data;
using Glimmora.Platform.UI;

namespace UI.Dialogs;

/// <summary>The flag of a lost run: the room reached, the chapter, and a mark when it is the best score yet.</summary>
public sealed class LooseFlagView : FlagViewBase
{
    public const string StepFormat = "{0}{1}<size=45%>step";
    public const string ChapterFormat = "Chapter {0}";

    public Label? stepText;
    public Label? chapterText;
    public Label? highScoreText;

    protected override void OnShowStart()
    {
        base.OnShowStart();
        if (GameDataContainer.Chapter.CurrentChapterData is not { } run)
            return;
        if (stepText is not null)
            stepText.Text = string.Format(CultureInfo.InvariantCulture, StepFormat, run.CurrentMapNumber, "\n");
        if (chapterText is not null)
            chapterText.Text = string.Format(CultureInfo.InvariantCulture, ChapterFormat, (int)run.CurrentChapterType);
        if (highScoreText is not null)
            highScoreText.Enabled = GameDataContainer.Global.Score.IsBest();
    }
}
