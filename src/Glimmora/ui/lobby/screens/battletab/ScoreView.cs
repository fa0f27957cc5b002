/*
 * Keeps two labels in step with the stored score. OnInit subscribes to the chapter and the map
 * separately, so a change to one rewrites only its own label, and Write formats both.
 */
using System.Globalization;
using Data;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Lobby.Screens.BattleTab;

/// <summary>The best score: "Chapter {0}" and "Step {0}", the furthest map reached.</summary>
public sealed class ScoreView : View
{
    public const string ChapterFormat = "Chapter {0}";
    public const string MapFormat = "Step {0}";

    public Label? chapterText;
    public Label? mapText;

    protected override void OnInit()
    {
        var score = GameDataContainer.Global.Score;
        // The cast passes the chapter's number, so value 3 reads "Chapter 3".
        score.Chapter.AddListener(this, (_, chapter) => Write(chapterText, ChapterFormat, (int)chapter), executeImmediately: true);
        score.Map.AddListener(this, (_, map) => Write(mapText, MapFormat, map), executeImmediately: true);
    }

    private static void Write(Label? label, string format, int value)
    {
        if (label is not null)
            label.Text = string.Format(CultureInfo.InvariantCulture, format, value);
    }
}
