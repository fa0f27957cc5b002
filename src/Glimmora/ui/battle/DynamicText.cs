using Glimmora.Platform.Input;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Random;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using UI.Common;

namespace UI.Battle;

/// <summary>
/// The floating texts of a run: damage numbers, "Miss", heals and the level-up text rising from characters. Labels
/// are made from <see cref="textTemplate"/> under this view and reused oldest first; they are never destroyed.
/// The motions run in game time, so the texts stand still while the game is paused.
/// </summary>
public sealed class DynamicText : View
{
    /// <summary>How far above a character, in its own units, a text starts.</summary>
    public const float Height = 2f;

    public Label? textTemplate;

    private readonly Queue<Label> textPool = new();
    private readonly Dictionary<Label, FloatingLabel> motions = [];
    private Action<Label>? toPool;

    /// <summary>Labels made so far, idle or floating.</summary>
    public int LabelCount => motions.Count;

    /// <summary>
    /// A number or "Miss": drifts sideways, rises and fades in, then fades out while falling below its start (0.75 s).
    /// It drifts either way, but toward the middle when it starts in a side quarter of the screen, so a number over a
    /// fighter by a side wall is not carried out of the window.
    /// </summary>
    public void SpawnAnim1(Transform point, string text, DynamicTextStyle style)
    {
        var motion = Place(point, text, style);
        var drift = GlobalRandom.Range(60f, 100f) * Side(GlobalRandom.Value > 0.5f ? 1f : -1f, motion.Rect);
        motion.Float(drift, GlobalRandom.Range(50f, 130f), GlobalRandom.Range(30, 40));
    }

    /// <summary>The level-up text: rises 150 units while it fades in and out (0.4 s).</summary>
    public void SpawnAnim2(Transform point, string text, DynamicTextStyle style) => Place(point, text, style).Rise(150f);

    /// <summary>The oldest idle label, or a new one made from the template under this view.</summary>
    public Label Get()
    {
        if (textPool.TryDequeue(out var idle))
            return idle;
        var template = textTemplate ?? throw new InvalidOperationException($"{nameof(DynamicText)} '{Name}' has no text template.");
        var label = Engine.Current.Service<TemplateRegistry>().Instantiate(template.Object, Transform).GetComponent<Label>()!;
        motions[label] = new FloatingLabel(label, toPool ??= ToPool);
        return label;
    }

    protected override void OnInit() => DynamicUI.Battle.DynamicText = this;

    protected override void OnDestroy()
    {
        if (Engine.IsRunning && DynamicUI.Battle.DynamicText == this)
            DynamicUI.Battle.DynamicText = null;
    }

    // The label starts invisible over the point, in the style's colour and size.
    private FloatingLabel Place(Transform point, string text, DynamicTextStyle style)
    {
        var label = Get();
        var motion = motions[label];
        WorldPointPlacement.PlaceAbove(motion.Rect, point, Height);
        label.Text = text;
        label.Color = style.Color with { A = 0f };
        label.FontSize = style.Size;
        return motion;
    }

    private static float Side(float drawn, RectTransform rect)
    {
        var x = rect.ScreenRect.Center.X / Screen.Width;
        return x < 0.25f ? 1f : x > 0.75f ? -1f : drawn;
    }

    private void ToPool(Label label)
    {
        label.Object.SetActive(false);
        textPool.Enqueue(label);
    }
}
