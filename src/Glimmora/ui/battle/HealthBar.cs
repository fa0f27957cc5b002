using System.Numerics;
using Character;
using Glimmora.Platform.Input;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.Helpers;
using Nubrick.UI.Bar;
using UI.Common;

namespace UI.Battle;

/// <summary>
/// The health bar over one fighter: a fill that slides quickly to the new share of hit points and a trailing fill
/// that follows slowly, so a hit shows what it took. It shows only while its fighter is in the fight, is placed
/// over it every frame by the in-run display, and belongs to the display, which makes and destroys it.
/// </summary>
public sealed class HealthBar : CMBarViewAnimated
{
    /// <summary>How far above its fighter, in the fighter's own units, the bar floats.</summary>
    public const float Height = 2f;

    public Image? fillImage1;
    public float speed1;
    public RectTransform? rect;
    public CharacterBase? character;
    public Tween anim0;
    public Tween anim1;

    private RectTransform? edge0;
    private RectTransform? edge1;
    private Func<Vector2>? readEdge0;
    private Action<Vector2>? writeEdge0;
    private Func<Vector2>? readEdge1;
    private Action<Vector2>? writeEdge1;

    public CharacterBase? Character => character;

    /// <summary>Follows <paramref name="body"/>'s current, maximum and base hit points from now on, drawn at once.</summary>
    public void Init(CharacterBase body)
    {
        character = body;
        var stats = body.attributes;
        stats.curHp.AddListener(OnUpdated, executeImmediately: true);
        stats.maxHp.AddListener(OnUpdated, executeImmediately: true);
        stats.baseHp.AddListener(OnUpdated, executeImmediately: true);
    }

    public void Release()
    {
        if (character is null)
            return;
        var stats = character.attributes;
        stats.curHp.RemoveListener(OnUpdated);
        stats.maxHp.RemoveListener(OnUpdated);
        stats.baseHp.RemoveListener(OnUpdated);
        character = null;
    }

    /// <summary>
    /// Pins the bar over its fighter, within the window's sides, but never higher than puts its top at
    /// <paramref name="topPixels"/> (from the bottom).
    /// </summary>
    public void UpdatePosition(float topPixels)
    {
        if (rect is null || character is null)
            return;
        var viewport = WorldPointPlacement.ViewportAbove(character.Transform, Height);
        var size = rect.ScreenRect.Size;
        var highest = (topPixels - size.Y) / Screen.Height;
        // A fighter by a side wall keeps its whole bar, numbers and all, inside the window.
        var (left, right) = (rect.Pivot.X * size.X / Screen.Width, 1f - (1f - rect.Pivot.X) * size.X / Screen.Width);
        rect.SetViewportPosition(new Vector2(left < right ? Math.Clamp(viewport.X, left, right) : viewport.X, MathF.Min(viewport.Y, highest)));
    }

    // Both fills stop where they are and set out for the new share: the front one fast, the trailing one slowly.
    public override void Redraw()
    {
        anim0.Kill();
        anim1.Kill();
        if (readEdge0 is null)
            BindEdges();
        anim0 = Slide(edge0, readEdge0!, writeEdge0!, speed0, Ease.OutFlash);
        anim1 = Slide(edge1, readEdge1!, writeEdge1!, speed1, Ease.InFlash);
        RedrawText();
    }

    // Shown only while a controller holds the fighter, shows it, and it has a life left.
    private void OnUpdated(int old, int current)
    {
        if (character is null)
            return;
        var stats = character.attributes;
        var visible = character.Controller is { CharacterIsEnabled: true } && stats.lives.Value > 0;
        Object.SetActive(visible);
        if (!visible)
            return;
        (this.current, max) = (stats.curHp.Value, stats.maxHp.Value);
        SetValue(this.current / max);
    }

    // The fills' edges and their getters and setters are made once, so a hit allocates nothing.
    private void BindEdges()
    {
        edge0 = fillImage0?.Object.GetComponent<RectTransform>();
        edge1 = fillImage1?.Object.GetComponent<RectTransform>();
        (readEdge0, writeEdge0) = (() => edge0!.AnchorMax, value => edge0!.AnchorMax = value);
        (readEdge1, writeEdge1) = (() => edge1!.AnchorMax, value => edge1!.AnchorMax = value);
    }

    private Tween Slide(RectTransform? edge, Func<Vector2> read, Action<Vector2> write, float speed, Ease ease) =>
        edge is null ? default : Tween.To(read, write, edge.AnchorMax with { X = fillAmount }, speed).SetSpeedBased().SetEase(ease).SetTarget(edge);
}
