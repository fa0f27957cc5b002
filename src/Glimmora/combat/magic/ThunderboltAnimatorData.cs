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
}
