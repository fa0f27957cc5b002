/*
 * Draws one chapter cell from the chapter's resources, its stage rows and its stored progress.
 * UpdateContent reads current values and subscribes to nothing, so a change in progress, lock
 * state or selection appears only when the list updates the cell again.
 */
using System.Globalization;
using Data;
using Data.ResourcesData;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.UI.Scroll;

namespace UI.Lobby.Screens.BattleTab;

/// <summary>
/// One chapter in the list: its picture (dimmed while locked), its name, and "Progress: {0}/{1}" or "Locked".
/// The selected open chapter sparkles. The cells take no taps: the list is dragged.
/// </summary>
public sealed class SelectChapterDialogScrollViewCell : SnapScrollViewCell<SelectChapterDialogScrollViewItem, Context>
{
    public const string ProgressFormat = "Progress: {0}/{1}";
    public const string LockedText = "Locked";

    public Image? previewImage;
    public Label? progressText;
    public Label? nameText;
    public ParticleSystem? particles;
    public Color previewLockColor = Color.Gray;
    public Color previewUnlockColor = Color.White;

    public override void UpdateContent(SelectChapterDialogScrollViewItem item)
    {
        var chapter = item.ChapterType;
        var resources = ChapterResourcesData.I?.Datas.GetValueOrDefault(chapter);
        // A chapter without stage rows counts as 0 levels, so an open one would read "Progress:
        // 0/0" at progress 0.
        var levels = GameDataContainer.Stage.StageLevelChapters.TryGetValue(chapter, out var rows) ? rows.Length : 0;
        // There is no fallback here, unlike the lookups above: each listed chapter needs its
        // stored data.
        var data = GameDataContainer.Global.Chapter.Datas[chapter];
        var open = data.IsOpen.Value;
        if (progressText is not null)
            progressText.Text = open ? string.Format(CultureInfo.InvariantCulture, ProgressFormat, data.Progress.Value, levels) : LockedText;
        if (previewImage is not null)
            (previewImage.Color, previewImage.Sprite) = (open ? previewUnlockColor : previewLockColor, resources?.Icon);
        if (nameText is not null)
            nameText.Text = resources?.Name ?? chapter.ToString();
        // Items are record structs, so this compares the chapter, not a reference. StopEmitting
        // lets particles already in the air live out their time.
        if (open && Context.SelectedItem == item)
            particles?.Play(withChildren: true);
        else
            particles?.Stop(withChildren: true, ParticleStopBehavior.StopEmitting);
    }
}
