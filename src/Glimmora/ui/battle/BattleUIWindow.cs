using System.Globalization;
using System.Numerics;
using Audio;
using Bosses;
using Character;
using Character.Player;
using Data;
using Glimmora.Platform.Input;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Battle;

/// <summary>
/// The in-run display: pause, the ultimate, the run's gold, the hero's level with its experience bar (the bosses' health bar
/// while bosses fight), the wave line, a health bar over every fighter, the marker under the hero's target, the
/// floating texts, the ability banner and the joystick. Each show writes the gold, puts the bar back in place and
/// plays the battle music; each hide lets go of the joystick.
/// </summary>
public sealed class BattleUIWindow : WindowView
{
    public const string LevelFormat = "Lv. {0}";
    public const string LastWaveFormat = "Wave:{0}/{1}";
    public const string WaveFormat = "Wave:{0}/{1}  Countdown:{2}S";

    public Button? pauseButton;
    public Button? ultimateButton;
    public Label? goldText;
    public Label? levelText;
    public RectTransform? barTransform;
    public Vector2 barTransformInitPosition;
    public SceneObject? xpBar;
    public SceneObject? bossBar;
    public Image? fillImageXP;
    public Image? fillImageBoss;
    public float fillSpeed;
    public float shakeDuration;
    public Vector3 shakeStrength;
    public int shakeVibrato;
    public RectTransform? healthBarsParent;
    public HealthBar? healthBarTemplateTeam0;
    public HealthBar? healthBarTemplateTeam1;
    public Label? layerText;
    public TargetMarkerController targetMarkerController = new();
    public EdgeMarkers edgeMarkers = new();
    public AbilityDescriptionView? abilityDescriptionView;
    public DynamicText? dynamicText;
    public Joystick? joystick;

    private static readonly EngineLocal<BattleUIWindow?> Instance = new(static () => null);

    private readonly List<HealthBar> healthBars = [];
    private readonly List<HealthBar> healthBarsForRelease = [];
    private readonly WaveLine waveLine = new();
    private RectTransform? pauseRect;
    private RectTransform? ultimateRect;

    public static BattleUIWindow? I
    {
        get => Engine.IsRunning ? Instance.Value : null;
        private set => Instance.Value = value;
    }

    /// <summary>Every live health bar.</summary>
    public IReadOnlyList<HealthBar> HealthBars => healthBars;

    /// <summary>
    /// The band of the screen the fight is seen in, in pixels from the bottom: over the stick's resting ring and the
    /// ultimate's button, under the top bar. The whole screen while the display has not been laid out.
    /// </summary>
    public (float Bottom, float Top) FightBand()
    {
        var (bottom, top) = (0f, (float)Screen.Height);
        if (pauseRect is not null)
            top = MathF.Min(top, pauseRect.ScreenRect.Min.Y);
        if (barTransform is not null)
            top = MathF.Min(top, barTransform.ScreenRect.Min.Y);
        if (ultimateRect is not null)
            bottom = MathF.Max(bottom, ultimateRect.ScreenRect.Max.Y);
        // The ring goes wherever the stick is pressed; its resting place is what the band keeps clear.
        if (joystick?.Background?.ParentRect is { } rest)
            bottom = MathF.Max(bottom, rest.ScreenRect.Max.Y);
        return bottom < top ? (bottom, top) : (0f, Screen.Height);
    }

    /// <summary>A bar for <paramref name="character"/> from its team's template; none for team 2.</summary>
    public HealthBar? AddHealthBar(CharacterBase character)
    {
        var team = character.attributes.team.Value;
        if (team == 2)
            return null;
        var template = (team == 0 ? healthBarTemplateTeam0 : healthBarTemplateTeam1)
            ?? throw new InvalidOperationException($"{nameof(BattleUIWindow)} has no health bar template for team {team}.");
        var bar = Engine.Current.Service<TemplateRegistry>().Instantiate(template.Object, healthBarsParent?.Transform ?? Transform).GetComponent<HealthBar>()!;
        healthBars.Add(bar);
        bar.Init(character);
        return bar;
    }

    /// <summary>Marks the bars of <paramref name="character"/> for release in the display's next frame; asking twice marks them once.</summary>
    public void ReleaseHealthBar(CharacterBase character)
    {
        foreach (var bar in healthBars)
            if (ReferenceEquals(bar.Character, character) && !healthBarsForRelease.Contains(bar))
                healthBarsForRelease.Add(bar);
    }

    protected override void OnInit()
    {
        I = this;
        (pauseRect, ultimateRect) = (RectOf(pauseButton), RectOf(ultimateButton));
        pauseButton?.AddClickListener(static () => WindowsManager.Required.Show<PauseWindow>(isSolo: false, immediately: false));
        ultimateButton?.AddClickListener(static () => PlayerController.I?.UseUltimate());
        if (barTransform is not null)
            barTransformInitPosition = barTransform.AnchoredPosition;
        var stage = GameDataContainer.Stage;
        stage.Soft.AddListener(this, OnGoldChanged, executeImmediately: false);
        stage.Level.AddListener(this, OnLevelChanged, executeImmediately: false);
        stage.Level01.AddListener(this, OnLevelProgressChanged, executeImmediately: true);
        if (BossFightController.I is { } bosses)
        {
            bosses.MaxHp.AddListener(this, OnBossMaxHpChanged, executeImmediately: true);
            bosses.CurHp.AddListener(this, OnBossHpChanged, executeImmediately: true);
        }
        abilityDescriptionView?.Init();
        targetMarkerController.Init();
        dynamicText?.Init();
    }

    protected override void OnShowStart()
    {
        WriteGold(GameDataContainer.Stage.Soft.Value);
        if (barTransform is not null)
            barTransform.AnchoredPosition = barTransformInitPosition;
        AudioManager.I?.Play(AudioBackgroundClipType.Battle);
    }

    protected override void OnHideStart() => joystick?.Release();

    protected override void Update()
    {
        ReleaseMarkedBars();
        var band = FightBand();
        foreach (var bar in healthBars)
            if (bar.Character is { IsAlive: true })
                bar.UpdatePosition(band.Top);
        edgeMarkers.Update(healthBars, band);
        targetMarkerController.Update();
        UpdateLayerText();
    }

    // Without a run the line keeps its last text.
    private void UpdateLayerText()
    {
        if (layerText is not null && GameDataContainer.Chapter.CurrentChapterData is { } run)
            layerText.Text = waveLine.Text(run);
    }

    protected override void OnDestroy()
    {
        if (Engine.IsRunning && I == this)
            I = null;
    }

    private static RectTransform? RectOf(Component? widget) => widget?.Object.GetComponent<RectTransform>();

    private void ReleaseMarkedBars()
    {
        while (healthBarsForRelease.Count > 0)
        {
            var bar = healthBarsForRelease[0];
            bar.Release();
            healthBars.Remove(bar);
            healthBarsForRelease.RemoveAt(0);
            bar.Object.Destroy();
        }
    }

    private void OnGoldChanged(int old, int soft)
    {
        if (goldText is null)
            return;
        var rect = goldText.Object.GetComponent<RectTransform>()!;
        Tween.CompleteAll(rect.Transform);
        rect.Transform.PunchLocalScale(new Vector3(1.01f), 0.3f, vibrato: 10, elasticity: 1f);
        WriteGold(soft);
    }

    // The level is counted from 0 and shown from 1.
    private void OnLevelChanged(int old, int level)
    {
        if (levelText is not null)
            levelText.Text = string.Format(CultureInfo.InvariantCulture, LevelFormat, level + 1);
    }

    private void OnLevelProgressChanged(float old, float progress)
    {
        if (barTransform is not null)
        {
            Tween.CompleteAll(barTransform.Transform);
            Tween.Shake(() => new Vector3(barTransform.AnchoredPosition, 0f), v => barTransform.AnchoredPosition = new Vector2(v.X, v.Y),
                shakeDuration, shakeStrength, shakeVibrato, 90f, snapping: false, fadeOut: true).SetTarget(barTransform.Transform);
        }
        SlideFill(fillImageXP, progress);
    }

    private void OnBossMaxHpChanged(int old, int max)
    {
        xpBar?.SetActive(max <= 0);
        bossBar?.SetActive(max > 0);
    }

    // At 0 the fill is left where it is: the bar goes as the last boss dies.
    private void OnBossHpChanged(int old, int current)
    {
        var ratio = BossFightController.Required.CurHpRatio;
        if (fillImageBoss is not null)
            Tween.CompleteAll(fillImageBoss.Object.GetComponent<RectTransform>()!);
        if (ratio > 0f)
            SlideFill(fillImageBoss, ratio);
    }

    private void SlideFill(Image? fill, float to)
    {
        if (fill is null)
            return;
        var edge = fill.Object.GetComponent<RectTransform>()!;
        Tween.CompleteAll(edge);
        Tween.To(() => edge.AnchorMax, value => edge.AnchorMax = value, edge.AnchorMax with { X = to }, fillSpeed)
            .SetSpeedBased().SetEase(Ease.OutQuad).SetTarget(edge);
    }

    private void WriteGold(int soft)
    {
        if (goldText is not null)
            goldText.Text = soft.ToString(CultureInfo.InvariantCulture);
    }
}
