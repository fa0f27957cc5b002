namespace Nubrick.Windows.Animator;

/// <summary>How a view shows and hides. <see cref="FadeScale"/> animates nothing, like <see cref="None"/>.</summary>
public enum AnimationType
{
    None = 0,
    Fade = 1,
    Scale = 2,
    FadeScale = 3,
    Swoop = 4,
}
