using Glimmora.Platform.Loop;
using UI.Battle;

namespace UI.Common;

/// <summary>
/// The in-run UI hub: code with no reference to the interface reaches the floating texts, the ability banner and
/// the tutorial overlay through it. Each engine has its own.
/// </summary>
public static class DynamicUI
{
    private static readonly EngineLocal<bool> Initialized = new(static () => false);

    public static bool IsInitialized => Initialized.Value;

    /// <summary>Run once by the boot.</summary>
    public static void Init() => Initialized.Value = true;

    public static class Battle
    {
        private static readonly EngineLocal<DynamicText?> Text = new(static () => null);

        /// <summary>The floating-text view, registered by the view when it is initialised; none before.</summary>
        public static DynamicText? DynamicText
        {
            get => Text.Value;
            set => Text.Value = value;
        }
    }

    public static class Tutor
    {
        private static readonly EngineLocal<Action?> ShowText1Listeners = new(static () => null);

        /// <summary>Raised by the tutorial guide when the floor text is to appear.</summary>
        public static event Action? OnShowText1
        {
            add => ShowText1Listeners.Value += value;
            remove => ShowText1Listeners.Value -= value;
        }

        public static void ShowText1() => ShowText1Listeners.Value?.Invoke();
    }
}
