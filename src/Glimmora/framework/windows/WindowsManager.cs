using Nubrick.Helpers.Singleton;

namespace Nubrick.Windows;

/// <summary>
/// Knows the scene's windows in one fixed order, which is the order of every search and every solo hide,
/// and shows or hides them by type (a window is a T when its class is T or derives from it).
/// </summary>
public sealed class WindowsManager : SingleScript<WindowsManager>
{
    public WindowView[] windows = [];

    /// <summary>The editor's way of listing every window below the manager, inactive ones included, in hierarchy order.</summary>
    public void Collect() => windows = [.. Object.GetComponentsInChildren<WindowView>(includeInactive: true)];

    /// <summary>Initialises every window; an inactive one then gets a normal animated hide, events included.</summary>
    public void Init()
    {
        foreach (var window in windows)
        {
            window.Init();
            if (!window.IsActiveAndEnabled)
                window.Hide(false);
        }
    }

    /// <summary>
    /// Shows the first non-ignored T; with <paramref name="isSolo"/> hides every other non-ignored window, those
    /// before it first and those after it last, whatever their state. Null when no window matches.
    /// </summary>
    public T? Show<T>(bool isSolo, bool immediately) where T : WindowView
    {
        T? shown = null;
        foreach (var window in windows)
        {
            if (window.Ignore)
                continue;
            if (shown is null && window is T match)
            {
                shown = match;
                match.Show(immediately);
            }
            else if (isSolo)
                window.Hide(immediately);
        }
        return shown;
    }

    /// <summary>Hides the first non-ignored T and returns it; null when none matches.</summary>
    public T? Hide<T>(bool immediately) where T : WindowView
    {
        foreach (var window in windows)
        {
            if (!window.Ignore && window is T match)
            {
                match.Hide(immediately);
                return match;
            }
        }
        return null;
    }

    /// <summary>The first T, ignored windows included; null when none.</summary>
    public T? GetWindow<T>() where T : WindowView
    {
        foreach (var window in windows)
            if (window is T match)
                return match;
        return null;
    }
}
