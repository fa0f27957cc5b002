using Abilities;
using Character.Player;
using Data;
using Game.Pause;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Helpers;
using Nubrick.Helpers.Pool;
using Nubrick.Windows;
using Nubrick.Windows.UIElements.Toggle;
using SchoolMagic;
using AbilityIcon = UI.Battle.Pause.ImageView;

namespace UI.Battle;

/// <summary>
/// The pause menu. The game stands still from the start of its show to the start of its hide. It marks the hero's
/// school and reveals the icons of the run's abilities one after another; play resumes, the sound switch turns
/// all sound on and off, and home asks whether to leave the run.
/// </summary>
public sealed class PauseWindow : WindowView, ICanPause
{
    public Button? playButton;
    public Button? homeButton;
    public ToggleView? muteButton;
    public ExitPopupView? exitPopupView;
    public AbilityIcon? abilityViewTemplate;
    public RectTransform? abilityViewParent;
    public SerializedMap<MagicType, SceneObject> dictionary = new();

    private readonly List<AbilityIcon> abilities = [];
    private readonly List<BaseAbility> abilitiesArr = [];
    private Pool<AbilityIcon>? abilitiesPool;

    /// <summary>The icons shown at the last opening, in order.</summary>
    public IReadOnlyList<AbilityIcon> Icons => abilities;

    protected override void OnInit()
    {
        var template = abilityViewTemplate ?? throw new InvalidOperationException($"{nameof(PauseWindow)} has no ability icon template.");
        abilitiesPool = new Pool<AbilityIcon>(template, 0, abilityViewParent?.Transform ?? Transform);
        exitPopupView?.Init();
        playButton?.AddClickListener(H);
        homeButton?.AddClickListener(ShowExitPopup);
        if (muteButton is not null)
        {
            muteButton.Init();
            muteButton.InitReactiveProperty(GameDataContainer.Settings.AllSounds);
        }
    }

    protected override void OnShowStart()
    {
        PauseManager.Pause(this);
        exitPopupView?.HI();
        abilitiesPool!.ResetFromList(abilities);
        var hero = PlayerController.I?.Hero;
        var school = MagicSchoolManager.I?.Get(hero?.Weapon) ?? MagicType.None;
        foreach (var (magic, marker) in dictionary)
            marker.SetActive(magic == school);
        abilitiesArr.Clear();
        if (hero is not null)
            abilitiesArr.AddRange(hero.attributes.Abilities.Where(static ability => ability.type != AbilityType.HealMinor));
        foreach (var ability in abilitiesArr)
            abilities.Add(HiddenIcon(ability));
    }

    // The icons pop in one after another, each when the one before it has finished.
    protected override void OnShowEnd()
    {
        if (abilities.Count == 0)
            return;
        abilities[0].S();
        for (var i = 1; i < abilities.Count; i++)
            abilities[i - 1].ShowEndEventsQueue.Enqueue(abilities[i].S);
    }

    protected override void OnHideStart() => PauseManager.Unpause(this);

    private AbilityIcon HiddenIcon(BaseAbility ability)
    {
        var icon = abilitiesPool!.Get();
        icon.Init();
        icon.SetData(ability.Sprite);
        icon.ResetQueueEvents();
        icon.HI();
        return icon;
    }

    private void ShowExitPopup() => exitPopupView?.S();
}
