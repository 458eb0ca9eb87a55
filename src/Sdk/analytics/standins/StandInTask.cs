namespace Swarmbreaker.Sdk.Analytics;

/// <summary>The end of an asynchronous stand-in request: its status, its result when completed, its error when faulted.</summary>
public sealed record StandInTask<T>(StandInTaskStatus Status, T? Result, Exception? Error)
{
    public bool IsCompleted => Status == StandInTaskStatus.Completed;

    public bool IsFaulted => Status == StandInTaskStatus.Faulted;

    public bool IsCanceled => Status == StandInTaskStatus.Canceled;

    public static StandInTask<T> Completed(T result) => new(StandInTaskStatus.Completed, result, null);

    public static StandInTask<T> Faulted(Exception error) => new(StandInTaskStatus.Faulted, default, error);

    public static StandInTask<T> Canceled() => new(StandInTaskStatus.Canceled, default, null);
}
