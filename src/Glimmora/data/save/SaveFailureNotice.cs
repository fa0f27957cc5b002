using Glimmora.Platform.Storage;
using UI.Common;

namespace SaveLoad;

/// <summary>
/// Tells the player once, by a toast in the lobby or the run, that progress is not being kept because saving
/// fails (a read-only or full disk, a folder in the way). A failure found before either is on screen (the data
/// folder was read-only from the launch on) is told as soon as the first of them is up; saving goes on being
/// retried quietly, and a failure that comes back after saving worked again is told again.
/// </summary>
public static class SaveFailureNotice
{
    public const string MessageFormat = "Progress cannot be saved: {0}";

    /// <summary>Called by the boot once the first screen is shown.</summary>
    public static void Init()
    {
        var failures = PersistentData.Failures;
        failures.Failing += Show;
        if (failures.IsFailing)
            Show(failures.Reason);
    }

    private static void Show(string reason) =>
        UIUtility.GameMessages.Invoke(new UIGameMessagesUtilityData(string.Format(MessageFormat, reason)));
}
