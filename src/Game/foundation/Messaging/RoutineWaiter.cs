namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Counts tasks to wait for and tasks reported done. There is no callback: the owner reports each finished task
/// and asks <see cref="IsCompleted"/> itself.
/// </summary>
public sealed class RoutineWaiter
{
    public int m_TaskCount;
    public int m_TaskFinished;
    public string name;

    public RoutineWaiter(string name) => this.name = name;

    public void SetNumberTaskToWait(int number) => m_TaskCount = number;

    public void AddTask() => m_TaskCount++;

    public void OnTaskComplete() => m_TaskFinished++;

    public bool IsCompleted() => m_TaskFinished >= m_TaskCount;

    public void Reset()
    {
        m_TaskCount = 0;
        m_TaskFinished = 0;
    }

    public int GetTaskCount() => m_TaskCount;

    public int GetTaskFinished() => m_TaskFinished;
}
