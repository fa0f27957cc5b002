using System.Numerics;
using Audio;
using Glimmora.Platform.Tweening;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Common;

/// <summary>
/// One flying piece of a reward: it carries its share from the burst to the counter and hands it over when it
/// lands, once; a piece still in the air when the overlay goes hands it over then, so nothing is lost.
/// </summary>
public sealed class UICollectorItem : View
{
    public Image? image;

    private Func<Vector3>? position;
    private Action<Vector3>? setPosition;
    private Action? arrive;
    private Action<int>? credit;
    private int share;
    private AudioClipType landSound;

    /// <summary>Whether a share is still on its way.</summary>
    public bool IsCarrying { get; private set; }

    /// <summary>Flies from <paramref name="path"/>[0] through the burst point to the end, in real time, speed-based.</summary>
    public void Fly(ReadOnlySpan<Vector3> path, in UICollectorUtilityData data, int carried, Action<UICollectorItem> landed)
    {
        (credit, share, landSound, IsCarrying) = (data.endCallback, carried, data.releaseItemAudioClipType, true);
        var rect = Rect;
        position ??= () => new Vector3(rect.AnchoredPosition, 0f);
        setPosition ??= value => rect.AnchoredPosition = new Vector2(value.X, value.Y);
        arrive ??= () =>
        {
            AudioManager.I?.PlayOneShot(landSound);
            Land();
            landed(this);
        };
        rect.AnchoredPosition = new Vector2(path[0].X, path[0].Y);
        Tween.Path(position, setPosition, path[1..], data.speed, PathType.CatmullRom)
            .SetSpeedBased().SetEase(data.animationCurve.Evaluate).SetUpdate(TweenUpdate.Unscaled).SetTarget(rect).OnComplete(arrive);
    }

    /// <summary>Hands the share over, once.</summary>
    public void Land()
    {
        if (!IsCarrying)
            return;
        IsCarrying = false;
        credit?.Invoke(share);
    }
}
