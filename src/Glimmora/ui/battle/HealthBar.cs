using System.Numerics;
using Character;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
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

    private Func<Vector2>? edge0;
    private Action<Vector2>? setEdge0;
    private Func<Vector2>? edge1;
    private Action<Vector2>? setEdge1;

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

    public void UpdatePosition()
    {
        if (rect is not null && character is not null)
            WorldPointPlacement.PlaceAbove(rect, character.Transform, Height);
    }

    // Both fills stop where they are and set out for the new share: the front one fast, the trailing one slowly.
    public override void Redraw()
    {
        anim0.Kill();
        anim1.Kill();
        anim0 = Slide(fillImage0, ref edge0, ref setEdge0, speed0, Ease.OutFlash);
        anim1 = Slide(fillImage1, ref edge1, ref setEdge1, speed1, Ease.InFlash);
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

    private Tween Slide(Image? fill, ref Func<Vector2>? get, ref Action<Vector2>? set, float speed, Ease ease)
    {
        if (fill is null)
            return default;
        var edge = fill.Object.GetComponent<RectTransform>()!;
        get ??= () => edge.AnchorMax;
        set ??= value => edge.AnchorMax = value;
        return Tween.To(get, set, edge.AnchorMax with { X = fillAmount }, speed).SetSpeedBased().SetEase(ease).SetTarget(edge);
    }
}
