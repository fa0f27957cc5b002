using Glimmora.Platform.Rendering;
using Glimmora.Platform.Tweening;
using UI.Common;

namespace TileGrids.Tile;

/// <summary>A tutorial text on the floor: invisible when placed, fading in when the tutorial explains it.</summary>
public sealed class TutorText1Tile : TileBase
{
    public const float FadeDuration = 1f;

    public WorldText? text;

    public override Task OnSet()
    {
        if (text is not null)
            text.Alpha = 0f;
        DynamicUI.Tutor.OnShowText1 += Fade;
        return Task.CompletedTask;
    }

    public override void OnRemove() => DynamicUI.Tutor.OnShowText1 -= Fade;

    public void Fade()
    {
        if (text is { } label)
            Tween.To(() => label.Alpha, alpha => label.Alpha = alpha, 1f, FadeDuration).SetTarget(label);
    }
}
