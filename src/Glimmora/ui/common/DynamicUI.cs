using UI.Battle;

namespace UI.Common;

/// <summary>The in-run UI hub: floating texts, the ability banner and tutorial events. So far it holds the tutorial events.</summary>
public static class DynamicUI
{
    public static bool IsInitialized { get; private set; }

    /// <summary>Run once by the boot.</summary>
    public static void Init() => IsInitialized = true;

    public static class Battle
    {
        public static DynamicText DynamicText { get; } = new();
    }

    public static class Tutor
    {
        /// <summary>Raised by the tutorial guide when the floor text is to appear.</summary>
        public static event Action? OnShowText1;

        public static void ShowText1() => OnShowText1?.Invoke();
    }
}
