using System.Numerics;
using Character;
using Glimmora.Platform.Input;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Helpers;
using Nubrick.Helpers.CameraContainer;

namespace UI.Battle;

/// <summary>
/// Small arrows at the edge of the fight's band of the screen, one over or under each living monster the view does
/// not show, at its side of the screen and pointing its way; a boss's arrow takes the boss colour. Only as many
/// arrows as were laid out can show.
/// </summary>
public sealed class EdgeMarkers
{
    public Image[] arrows = [];

    /// <summary>
    /// Each arrow's rectangle, laid out with it (one for each arrow, in the same order): the arrows start switched
    /// off, before their images wake.
    /// </summary>
    public RectTransform[] arrowRects = [];
    public string upSprite = string.Empty;
    public string downSprite = string.Empty;
    public Color monsterColor = Color.White;
    public Color bossColor = Color.White;

    /// <summary>How far in from the band's edge and the screen's sides an arrow's centre stays, in pixels at scale 1.</summary>
    public float inset = 30f;

    /// <summary>
    /// Puts an arrow at the band's edge for every monster of <paramref name="bars"/> out of sight; hides the rest. A
    /// layout that gave the arrows another number of rectangles is refused, before any arrow moves.
    /// </summary>
    public void Update(IReadOnlyList<HealthBar> bars, (float Bottom, float Top) band)
    {
        if (arrowRects.Length != arrows.Length)
            throw new InvalidOperationException($"The edge markers were laid out with {arrows.Length} arrows but {arrowRects.Length} rectangles.");
        var used = 0;
        if (MainCameraContainer.I is { } camera)
        {
            var view = camera.Cam.Projection;
            // Indexed, not foreach: the list comes in as an interface, whose enumerator would be boxed every frame.
            for (var i = 0; i < bars.Count && used < arrows.Length; i++)
            {
                var bar = bars[i];
                if (bar.Character is { IsAlive: true } monster && bar.Object.ActiveSelf && monster.attributes.team.Value != 0
                    && Place(arrows[used], arrowRects[used], view, monster, band))
                    used++;
            }
        }
        for (var i = used; i < arrows.Length; i++)
            arrows[i].Object.SetActive(false);
    }

    private bool Place(Image arrow, RectTransform rect, OrthoCamera view, CharacterBase monster, (float Bottom, float Top) band)
    {
        var point = view.WorldToScreenPoint(monster.Transform.Position);
        var above = point.Y > band.Top;
        if (!above && point.Y >= band.Bottom)
            return false;
        var margin = inset * (rect.Canvas?.ScaleFactor ?? 1f);
        var x = Math.Clamp(point.X, margin, Screen.Width - margin);
        var y = above ? band.Top - margin : band.Bottom + margin;
        arrow.Sprite = above ? upSprite : downSprite;
        arrow.Color = monster is MonsterCharacter { IsBoss: true } ? bossColor : monsterColor;
        rect.SetViewportPosition(new Vector2(x / Screen.Width, y / Screen.Height));
        arrow.Object.SetActive(true);
        return true;
    }
}
