using Glimmora.Platform.Objects;
using Nubrick.Windows;

namespace _Debug;

/// <summary>One screen of the developer panel, under its tab; it fills <see cref="parent"/> with what it shows.</summary>
public class DebugScreenBase : View
{
    public string screenName = string.Empty;
    public Transform? parent;

    public DebugWindow? ParentDebugWindow { get; set; }

    protected Transform Content => parent ?? Transform;

    protected DebugWindow Window => ParentDebugWindow ?? throw new InvalidOperationException($"The screen '{Name}' belongs to no panel.");

    /// <summary>Called every frame while the panel is open.</summary>
    public virtual void Tick()
    {
    }
}
