using System.Numerics;
using Glimmora.Platform.Tweening;

namespace Magic;

/// <summary>
/// How a bolt is drawn: from its top to its bottom point, the jitter and width ranges of its points, points per line,
/// the wait before it grows, the seconds between redraws and the length it grows by each, how long it flickers at
/// full length, its fade, and the ease of the whole animation.
/// </summary>
public struct ThunderboltAnimatorData
{
    /// <summary>How high above its point a bolt from the sky starts.</summary>
    public const float SkyHeight = 35f;

    public Vector3 From;
    public Vector3 To;
    public Vector2 MotionMinMax;
    public Vector2 WidthMinMax;
    public int PointsCount;
    public float Delay;
    public float UpdateTimeStep;
    public float UpdateStep;
    public float ThunderDuration;
    public float FadeoutDuration;
    public Ease Ease;

    /// <summary>
    /// The bolt every storm caster draws onto a point: from 35 units above it in seven points jittering by up to 0.3,
    /// 0.3 to 0.5 wide, growing a unit every hundredth of a second, flickering 0.15 s, fading in 0.3 s, eased out.
    /// </summary>
    public static ThunderboltAnimatorData FromSky(Vector3 point) => new()
    {
        From = point + new Vector3(0f, SkyHeight, 0f),
        To = point,
        MotionMinMax = new(-0.3f, 0.3f),
        WidthMinMax = new(0.3f, 0.5f),
        PointsCount = 7,
        Delay = 0f,
        UpdateTimeStep = 0.01f,
        UpdateStep = 1f,
        ThunderDuration = 0.15f,
        FadeoutDuration = 0.3f,
        Ease = Ease.OutQuad,
    };
}
