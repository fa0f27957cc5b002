namespace Glimmora.Tests.Support;

/// <summary>Reads the result of a task the frame loop has already completed.</summary>
internal static class Completed
{
    public static T Result<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, $"The task is {task.Status}: {task.Exception?.InnerException?.Message}");
        return task.Result;
    }
}
