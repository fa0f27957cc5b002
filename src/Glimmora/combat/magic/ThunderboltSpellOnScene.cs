using FX;

namespace Magic;

/// <summary>A strike under way: its launch data, its mark, its bolt, when it was cast, and how far it has come.</summary>
public sealed class ThunderboltSpellOnScene(ThunderboltSpellData data, FxOnScene? mark, ThunderboltAnimator? animator, float now) : MagicSpellOnSceneBase
{
    public ThunderboltSpellData ThunderboltSpellData { get; } = data;

    public FxOnScene? MarkFXOnScene { get; } = mark;

    public ThunderboltAnimator? ThunderboltAnimator { get; } = animator;

    public float StartTimeMark { get; } = now;

    /// <summary>The bolt has begun to grow.</summary>
    public bool IsStarted { get; set; }

    /// <summary>The strike has landed.</summary>
    public bool IsThundered { get; set; }

    /// <summary>The bolt has faded out; the next tick releases the strike.</summary>
    public bool IsEnded { get; set; }
}
