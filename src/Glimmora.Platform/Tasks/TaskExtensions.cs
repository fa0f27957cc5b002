using Glimmora.Platform.Logging;

namespace Glimmora.Platform.Tasks;

public static class TaskExtensions
{
    /// <summary>
    /// Lets a sequence run on its own: a failure is logged with its stack and ends only that sequence. A
    /// cancelled sequence (its owner destroyed, its scene gone) ends normally, without a log.
    /// </summary>
    public static void Forget(this Task task, string context = "Task")
    {
        if (task.IsCompleted)
        {
            LogFailure(task, context);
            return;
        }
        task.ContinueWith(t => LogFailure(t, context), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void LogFailure(Task task, string context)
    {
        if (task.IsCanceled)
            return;
        if (task.Exception is { } failure)
            Log.Exception(context, failure.InnerExceptions.Count == 1 ? failure.InnerExceptions[0] : failure);
    }
}
