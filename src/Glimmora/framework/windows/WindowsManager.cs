using Nubrick.Helpers.Singleton;
using Services.Ads;
using UI.Battle;
using UI.Dialogs;

namespace Nubrick.Windows;

/// <summary>
/// Knows the scene's windows in one fixed order, which is the order of every search and every solo hide,
/// and shows or hides them by type (a window is a T when its class is T or derives from it; the exact class first).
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
    /// Shows the non-ignored T (see <see cref="Find{T}"/>); with <paramref name="isSolo"/> hides every other non-ignored
    /// window, those before it first and those after it last, whatever their state. Null when no window matches.
    /// </summary>
    public T? Show<T>(bool isSolo, bool immediately) where T : WindowView
    {
        var shown = Find<T>(includeIgnored: false);
        foreach (var window in windows)
        {
            if (window.Ignore)
                continue;
            if (ReferenceEquals(window, shown))
                window.Show(immediately);
            else if (isSolo)
                window.Hide(immediately);
        }
        return shown;
    }

    /// <summary>Hides the non-ignored T (see <see cref="Find{T}"/>) and returns it; null when none matches.</summary>
    public T? Hide<T>(bool immediately) where T : WindowView
    {
        var match = Find<T>(includeIgnored: false);
        match?.Hide(immediately);
        return match;
    }

    // The run's dialogs, each shown over whatever is open, animated.
    public LuckyWheelDialogWindow? ShowLuckyWheelDialog() => Show<LuckyWheelDialogWindow>(isSolo: false, immediately: false);

    public SelectAbilityWindow? ShowSelectDialog() => Show<SelectAbilityWindow>(isSolo: false, immediately: false);

    public AngelDialogWindow? ShowAngelDialog() => Show<AngelDialogWindow>(isSolo: false, immediately: false);

    public DevilDialogWindow? ShowDevilDialog() => Show<DevilDialogWindow>(isSolo: false, immediately: false);

    public MerchantDialogWindow? ShowMerchantDialog() => Show<MerchantDialogWindow>(isSolo: false, immediately: false);

    public RateUsWindow? ShowRateUs() => Show<RateUsWindow>(isSolo: false, immediately: false);

    /// <summary>The reward choice over whatever is open, offering energy and an ability.</summary>
    public InterstitialRewardWindow? ShowRandomInterstitialReward()
    {
        var window = Show<InterstitialRewardWindow>(isSolo: false, immediately: false);
        window?.SetData(InterstitialRewardType.Energy, InterstitialRewardType.Skill);
        return window;
    }

    /// <summary>The T, ignored windows included (see <see cref="Find{T}"/>); null when none.</summary>
    public T? GetWindow<T>() where T : WindowView => Find<T>(includeIgnored: true);

    /// <summary>
    /// The first window whose class is exactly T, else the first whose class derives from T: asking for a window
    /// never finds a window derived from it while the window itself is there, whatever the list's order.
    /// </summary>
    private T? Find<T>(bool includeIgnored) where T : WindowView
    {
        T? derived = null;
        foreach (var window in windows)
        {
            if ((!includeIgnored && window.Ignore) || window is not T match)
                continue;
            if (window.GetType() == typeof(T))
                return match;
            derived ??= match;
        }
        return derived;
    }
}
