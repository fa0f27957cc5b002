using System.Runtime.ExceptionServices;

namespace Glimmora.Tests.Support;

/// <summary>
/// Runs a test body on a thread of its own and fails when it has not returned in time, so a frame that never ends
/// fails its test instead of hanging the whole run. The body builds its own engine on that thread.
/// </summary>
internal static class Watchdog
{
    public static void Within(TimeSpan limit, string what, Action body)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                body();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        }) { IsBackground = true, Name = what };
        thread.Start();
        Assert.True(thread.Join(limit), $"{what} did not return within {limit.TotalSeconds} s: something spins inside a frame.");
        failure?.Throw();
    }
}
