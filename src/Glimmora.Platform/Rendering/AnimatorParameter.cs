namespace Glimmora.Platform.Rendering;

/// <summary>A parameter an animator controller declares; bools and triggers hold 0 or 1.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue)
{
    public int Hash { get; } = Animator.StringToHash(Name);

    /// <summary>Its place among its controller's parameters, which is its slot in each animator's values.</summary>
    internal int Index { get; init; }
}
