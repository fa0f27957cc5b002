using System.Globalization;
using System.Numerics;
using Audio;
using Data;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Glimmora.Platform.Loop;

namespace UI.Battle;

/// <summary>
/// The in-run display: the run's gold, the hero's level and its experience bar, the pause button and the
/// joystick that steers the hero. Each show writes the gold, puts the bar back in place and plays the battle music.
/// </summary>
public sealed class BattleUIWindow : WindowView
{
    public const string LevelFormat = "Lv. {0}";

    public Button? pauseButton;
    public Label? goldText;
    public Label? levelText;
    public RectTransform? barTransform;
    public Vector2 barTransformInitPosition;
    public Image? fillImageXP;
    public Joystick? joystick;
    public DynamicText? dynamicText;
    public AbilityDescriptionView? abilityDescriptionView;

    private static readonly EngineLocal<BattleUIWindow?> Instance = new(static () => null);

    public static BattleUIWindow? I
    {
        get => Engine.IsRunning ? Instance.Value : null;
        private set => Instance.Value = value;
    }

    protected override void OnInit()
    {
        I = this;
        if (barTransform is not null)
            barTransformInitPosition = barTransform.AnchoredPosition;
        pauseButton?.AddClickListener(ShowPause);
        var stage = GameDataContainer.Stage;
        stage.Soft.AddListener(this, OnGoldChanged, executeImmediately: true);
        stage.Level.AddListener(this, OnLevelChanged, executeImmediately: true);
        stage.Level01.AddListener(this, OnFillChanged, executeImmediately: true);
        abilityDescriptionView?.Init();
        dynamicText?.Init();
    }

    protected override void OnShowStart()
    {
        WriteGold(GameDataContainer.Stage.Soft.Value);
        if (barTransform is not null)
            barTransform.AnchoredPosition = barTransformInitPosition;
        AudioManager.I?.Play(AudioBackgroundClipType.Battle);
    }

    protected override void OnDestroy()
    {
        if (I == this)
            I = null;
    }

    /// <summary>The bar of a character, none for team 2. The bars' look is still to come: every character gets none for now.</summary>
    public HealthBar? AddHealthBar(Character.CharacterBase character) => null;

    /// <summary>Marks the character's bars for release.</summary>
    public void ReleaseHealthBar(Character.CharacterBase character)
    {
    }

    private static void ShowPause() => WindowsManager.I?.Show<PauseWindow>(isSolo: false, immediately: false);

    private void OnGoldChanged(int _, int soft) => WriteGold(soft);

    private void OnLevelChanged(int _, int level) => WriteLevel(level);

    private void OnFillChanged(float _, float fill) => WriteFill(fill);

    private void WriteGold(int soft)
    {
        if (goldText is not null)
            goldText.Text = soft.ToString(CultureInfo.InvariantCulture);
    }

    // The level is counted from 0 and shown from 1.
    private void WriteLevel(int level)
    {
        if (levelText is not null)
            levelText.Text = string.Format(CultureInfo.InvariantCulture, LevelFormat, level + 1);
    }

    private void WriteFill(float fill)
    {
        if (fillImageXP is not null)
            fillImageXP.FillAmount = fill;
    }
}
