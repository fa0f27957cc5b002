using System.Collections;
using Abilities;
using Data;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;
using Nubrick.Helpers;
using Nubrick.Reactive;
using UI.Battle;

namespace UI.Common;

/// <summary>
/// The in-run UI hub: code with no reference to the interface reaches the floating texts, the ability banner and
/// the tutorial overlay through it. Each engine has its own.
/// </summary>
public static class DynamicUI
{
    /// <summary>Seconds between one banner going and the next coming.</summary>
    public const float BannerGap = 1f;

    private static readonly EngineLocal<bool> Initialized = new(static () => false);

    public static bool IsInitialized => Initialized.Value;

    /// <summary>Run once by the boot, after the windows: starts showing queued abilities in the banner, one at a time, for good.</summary>
    public static void Init()
    {
        if (Initialized.Value)
            return;
        Initialized.Value = true;
        RoutineRunner.I.Run(Battle.BannerRoutine());
    }

    public static class Battle
    {
        private static readonly EngineLocal<DynamicText?> Text = new(static () => null);
        private static readonly EngineLocal<AbilityDescriptionView?> Banner = new(static () => null);
        private static readonly EngineLocal<Queue<BaseAbility>> Waiting = new(static () => new());

        /// <summary>The floating-text view, registered by the view when it is initialised; none before.</summary>
        public static DynamicText? DynamicText
        {
            get => Text.Value;
            set => Text.Value = value;
        }

        /// <summary>The ability banner, registered by the banner when it is initialised; none before.</summary>
        public static AbilityDescriptionView? AbilityDescriptionView
        {
            get => Banner.Value;
            set => Banner.Value = value;
        }

        /// <summary>Abilities waiting for the banner, oldest first; kept across runs.</summary>
        public static int QueueCount => Waiting.Value.Count;

        /// <summary>Queues a newly gained ability for the banner.</summary>
        public static void AddQueue(BaseAbility ability) => Waiting.Value.Enqueue(ability);

        // Each banner stays its configured time and the next comes a second after it went, both in game time, so
        // abilities gained while the game stands still are shown once it runs again, in the order they were gained.
        internal static IEnumerator BannerRoutine()
        {
            var ready = new WaitUntil(static () => Waiting.Value.Count > 0 && Banner.Value is { IsAlive: true });
            var gap = new WaitSeconds(BannerGap);
            while (true)
            {
                yield return ready;
                var banner = Banner.Value!;
                banner.ShowAbility(Waiting.Value.Dequeue(), immediately: false);
                yield return new WaitSeconds(GameDataContainer.Global.Config.AbilityDescriptionDuration);
                if (banner.IsAlive)
                    banner.H();
                yield return gap;
            }
        }
    }

    public static class Tutor
    {
        private static readonly EngineLocal<ReactiveBool> TapWaiting = new(static () => new ReactiveBool(false));
        private static readonly EngineLocal<Action<Transform, string>?> ShowMessageListeners = new(static () => null);
        private static readonly EngineLocal<Action?> HideMessageListeners = new(static () => null);
        private static readonly EngineLocal<Action?> ShowText1Listeners = new(static () => null);

        /// <summary>True while the tutorial guide waits for a tap; every assignment is heard, equal or not.</summary>
        public static ReactiveBool IsTapWaiting => TapWaiting.Value;

        /// <summary>Show the speech bubble over that object with that text.</summary>
        public static event Action<Transform, string>? OnShowMessage
        {
            add => ShowMessageListeners.Value += value;
            remove => ShowMessageListeners.Value -= value;
        }

        /// <summary>Hide the speech bubble.</summary>
        public static event Action? OnHideMessage
        {
            add => HideMessageListeners.Value += value;
            remove => HideMessageListeners.Value -= value;
        }

        /// <summary>Raised by the tutorial guide when the floor text is to appear.</summary>
        public static event Action? OnShowText1
        {
            add => ShowText1Listeners.Value += value;
            remove => ShowText1Listeners.Value -= value;
        }

        public static void ShowMessage(Transform target, string message) => ShowMessageListeners.Value?.Invoke(target, message);

        public static void HideMessage() => HideMessageListeners.Value?.Invoke();

        public static void ShowText1() => ShowText1Listeners.Value?.Invoke();
    }
}
