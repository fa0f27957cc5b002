namespace Glimmora.Platform.Rendering;

public enum AnimatorParameterType
{
    Float,
    Bool,

    /// <summary>A bool that the transition it fires sets back to false.</summary>
    Trigger,
}
