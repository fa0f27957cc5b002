/*
 * Draws one talent and passes its taps to the owning talents screen. The cell doesn't follow the
 * talent's level by itself: callers push it through SetLevel, while IsUnlock reads the stored
 * level of the school selected on that screen. DataFrom lets another cell, such as the one in
 * TalentUpDialogView, take over this one's look, and Punch returns its tween so a caller can place
 * it in a sequence.
 */
using System.Globalization;
using System.Numerics;
using Data;
using Data.Global.MagicTalents;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Lobby.Screens.TalentsTab;

/// <summary>
/// One talent of the grid: its icon, its name and its level, locked-looking at level 0. A tap punches it and,
/// once learned, shows its description.
/// </summary>
public sealed class TalentView : View, IPointerClickHandler
{
    public const string LevelFormat = "<alpha=#FF><size=150%>{0}";

    public string nameString = string.Empty;
    public string descriptionString = string.Empty;
    public bool isPercent;
    public TalentType source;
    public Label? text;
    public Label? nameText;
    public Label? question;
    public Image? icon;
    public Image? background;
    public SceneObject? lockState;
    public SceneObject? unlockState;
    public RectTransform? body;
    public Vector3 punch = new(0.15f);
    public float duration = 0.4f;
    public int vibrato = 10;
    public float elasticity = 1f;

    private Tween punchTween;

    public TalentType Source => source;

    public string NameString => nameString;

    public string DescriptionString => descriptionString;

    public Image? Background => background;

    public Image? Icon => icon;

    public bool IsPercent
    {
        get => isPercent;
        set => isPercent = value;
    }

    /// <summary>
    /// While this is null, IsUnlock is false and taps are ignored.
    /// </summary>
    public TalentsTabScreen? ParentTalentsTabScreen { get; set; }

    /// <summary>The talent has a level in the school in view.</summary>
    public bool IsUnlock => ParentTalentsTabScreen is { } screen
        && GameDataContainer.Global.MagicTalents.Datas.TryGetValue(screen.SelectedMagic.Value, out var school)
        && school.TalentLevels[source].Value > 0;

    /// <summary>
    /// Level 0 shows lockState and hides unlockState; level 1 or more does the reverse. The number
    /// is written in both cases.
    /// </summary>
    public void SetLevel(int level)
    {
        lockState?.SetActive(level == 0);
        unlockState?.SetActive(level > 0);
        if (text is not null)
            text.Text = string.Format(CultureInfo.InvariantCulture, LevelFormat, level);
    }

    public Tween Punch(float force)
    {
        // Completing the running punch first brings the scale to its end value, so quick repeated
        // taps don't start from a half-punched size.
        punchTween.Complete();
        // With the default punch, force 1 gives 0.15 on each axis and force 2 gives 0.3.
        punchTween = Transform.PunchLocalScale(punch * force, duration, vibrato, elasticity);
        return punchTween;
    }

    /// <summary>Takes the look and the talent of <paramref name="other"/>: the upgrade dialog's large cell copies the upgraded one.</summary>
    public void DataFrom(TalentView other)
    {
        // Each part is copied only when both cells have it, so a cell with fewer parts keeps what
        // it has. The lock and unlock objects aren't touched; SetLevel sets those.
        if (background is not null && other.background is not null)
            background.Sprite = other.background.Sprite;
        if (icon is not null && other.icon is not null)
            icon.Sprite = other.icon.Sprite;
        if (question is not null && other.question is not null)
            question.Color = other.question.Color;
        descriptionString = other.descriptionString;
        if (text is not null && other.text is not null)
            text.Text = other.text.Text;
        if (nameText is not null && other.nameText is not null)
            nameText.Text = other.nameText.Text;
        // The string is copied besides the label because TalentUpDialogView reads NameString, and
        // OnInit would write it to the label again.
        nameString = other.nameString;
        // The parent screen isn't copied, so IsUnlock on the copy still depends on its own
        // ParentTalentsTabScreen.
        source = other.source;
        isPercent = other.isPercent;
    }

    public void OnPointerClick(PointerEventData eventData) => ParentTalentsTabScreen?.OnTalentViewClicked(this, eventData);

    protected override void OnInit()
    {
        if (nameText is not null)
            nameText.Text = nameString;
    }
}
