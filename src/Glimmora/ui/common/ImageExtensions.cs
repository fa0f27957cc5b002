using System.Numerics;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;

namespace UI.Common;

public static class ImageExtensions
{
    /// <summary>
    /// Shrinks the image to nothing, gives it <paramref name="sprite"/> and grows it back to the scale it had at the
    /// call, in real time, eased as one whole by <paramref name="inOutEase"/>.
    /// </summary>
    public static Sequence SwitchSpriteWithScaleAnimation(this Image image, string? sprite, float inOutDuration, Ease inOutEase)
    {
        var transform = image.Transform;
        var scale = transform.LocalScale;
        return Sequence.Create()
            .Append(transform.TweenLocalScale(Vector3.Zero, inOutDuration))
            .AppendCallback(() => image.Sprite = sprite)
            .Append(transform.TweenLocalScale(scale, inOutDuration))
            .SetEase(inOutEase)
            .SetUpdate(TweenUpdate.Unscaled);
    }
}
