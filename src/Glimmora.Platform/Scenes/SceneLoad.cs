namespace Glimmora.Platform.Scenes;

/// <summary>An asynchronous scene load: its progress rises over frames and the task completes after the switch.</summary>
public sealed class SceneLoad
{
    private readonly TaskCompletionSource completion = new();

    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>In [0, 1]; never falls.</summary>
    public float Progress { get; private set; }

    public bool IsDone => completion.Task.IsCompleted;

    public Task Task => completion.Task;

    public System.Runtime.CompilerServices.TaskAwaiter GetAwaiter() => completion.Task.GetAwaiter();

    internal void Advance(float step) => Progress = MathF.Min(SceneManager.ReadyProgress, Progress + step);

    internal void Complete()
    {
        Progress = 1f;
        completion.TrySetResult();
    }

    internal void Fail(Exception exception) => completion.TrySetException(exception);
}
