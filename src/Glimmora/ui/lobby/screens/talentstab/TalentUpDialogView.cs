using System.Globalization;
using Data;
using Data.Global.MagicTalents;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using SchoolMagic;
using UI.Battle;

namespace UI.Lobby.Screens.TalentsTab;

/// <summary>
/// The upgraded talent in a large cell: its value counts up from the old level's to the new one's while the
/// increase counts down, then the cell takes the new level with a sparkle and a punch, and a tap closes it.
/// </summary>
public sealed class TalentUpDialogView : View, IPointerClickHandler
{
    public TalentView? mainTalentView;
    public Label? nameText;
    public Label? descriptionText;
    public Label? oldValueText;
    public Label? newValueText;
    public SceneObject? particle;
    public TapTextView? tapText;
    public float textAnimationDelayBefore = 1f;
    public float textAnimationDelayAfter = 1f;
    public float textAnimationDuration;
    public int textAnimationIterationCount;

    /// <summary>"+" and the value: a share as a whole percentage ("0%"), else a whole number with digit grouping ("N0").</summary>
    public string Format(float value) =>
        "+" + value.ToString(mainTalentView is { IsPercent: true } ? "0%" : "N0", CultureInfo.InvariantCulture);

    public void SetData(TalentView talentView, MagicType magic, TalentType talent, int oldLevel, int newLevel)
    {
        // The cell is copied first, so the labels below already use the upgraded talent's number format.
        mainTalentView?.DataFrom(talentView);
        UpdateOldViewTextFields(Value(magic, talent, oldLevel), Value(magic, talent, newLevel), 0f);
        if (nameText is not null)
            nameText.Text = talentView.NameString;
        if (descriptionText is not null)
            descriptionText.Text = talentView.DescriptionString;
        particle?.SetActive(false);
        tapText?.HI();
        oldValueText?.Object.SetActive(true);
    }

    public Sequence Animate(MagicType magic, TalentType talent, int oldLevel, int newLevel)
    {
        var sequence = Sequence.Create()
            .AppendCallback(() => mainTalentView?.SetLevel(oldLevel))
            .Append(AnimateText(magic, talent, oldLevel, newLevel))
            .AppendCallback(() => ShowNewLevel(newLevel));
        if (mainTalentView is not null)
            sequence.Append(mainTalentView.Punch(1f));
        return sequence.AppendCallback(() => tapText?.S());
    }

    public Sequence AnimateText(MagicType magic, TalentType talent, int oldLevel, int newLevel)
    {
        var (from, to) = (Value(magic, talent, oldLevel), Value(magic, talent, newLevel));
        var count = textAnimationIterationCount;
        var sequence = Sequence.Create()
            .AppendCallback(() => UpdateOldViewTextFields(from, to, 0f))
            .AppendInterval(textAnimationDelayBefore);
        for (var i = 1; i <= count; i++)
        {
            var lerp = (float)i / count;
            sequence.AppendInterval(textAnimationDuration / count).AppendCallback(() => UpdateOldViewTextFields(from, to, lerp));
        }
        return sequence.AppendCallback(() => UpdateOldViewTextFields(from, to, 1f))
            .AppendInterval(textAnimationDelayAfter)
            .SetEase(Ease.OutQuad);
    }

    public void UpdateOldViewTextFields(float oldValue, float newValue, float lerp)
    {
        lerp = Math.Clamp(lerp, 0f, 1f);
        var increase = newValue - oldValue;
        if (oldValueText is not null)
            oldValueText.Text = Format(increase * (1f - lerp));
        if (newValueText is not null)
            newValueText.Text = Format(oldValue + increase * lerp);
    }

    public void OnPointerClick(PointerEventData eventData) => H();

    protected override void OnInit() => tapText?.Init();

    private void ShowNewLevel(int newLevel)
    {
        mainTalentView?.SetLevel(newLevel);
        particle?.SetActive(true);
        if (oldValueText is null)
            return;
        oldValueText.Text = string.Empty;
        oldValueText.Object.SetActive(false);
    }

    private static float Value(MagicType magic, TalentType talent, int level) =>
        GameDataContainer.Global.MagicTalents.Value(magic, talent, level);
}
