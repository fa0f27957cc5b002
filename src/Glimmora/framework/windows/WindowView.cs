namespace Nubrick.Windows;

/// <summary>A view the windows manager shows and hides by type. An ignored window is only ever found by <see cref="WindowsManager.GetWindow{T}"/>.</summary>
public class WindowView : View
{
    public virtual bool Ignore => false;
}
