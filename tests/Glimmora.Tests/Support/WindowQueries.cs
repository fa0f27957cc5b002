using Glimmora.Platform.Objects;

namespace Glimmora.Tests.Support;

internal static class WindowQueries
{
    /// <summary>The one <typeparamref name="T"/> inside a window, hidden or not.</summary>
    public static T GetComponentsInChildrenOf<T>(this Component window) where T : class =>
        window.Object.GetComponentsInChildren<T>(includeInactive: true).Single();

    /// <summary>The one <typeparamref name="T"/> inside a window that matches, hidden or not.</summary>
    public static T GetComponentsInChildrenOf<T>(this Component window, Func<T, bool> match) where T : class =>
        window.Object.GetComponentsInChildren<T>(includeInactive: true).Single(match);
}
