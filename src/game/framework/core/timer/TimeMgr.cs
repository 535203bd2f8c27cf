namespace ChalkDays.Vantor.Core;

/// <summary>The core library's frame timer: countdowns and per-frame functions, on scaled game time.</summary>
public sealed class TimeMgr : MonoSingleton<TimeMgr>
{
    private readonly List<TimeTask> taskList = [];
    private readonly List<IUpdate> NormalUpdateList = [];
    private readonly List<IUpdate> normalLogicUpdateList = [];

    /// <summary>Where <see cref="Tick"/> goes on. Removals keep it right, since callbacks make them during the walk.</summary>
    private int _next;

    public void AddTask(float timeDelay, bool repeat, Action? callback) => AddTask(new TimeTask(timeDelay, repeat, callback));

    public void AddTask(TimeTask? task)
    {
        if (task is not null && !taskList.Contains(task))
        {
            taskList.Add(task);
        }
    }

    /// <summary>Removes the first countdown with that callback; false when there is none.</summary>
    public bool RemoveTask(Action? callback) =>
        callback is not null && RemoveAt(taskList.FindIndex(task => task.timeTaskCallBack == callback));

    /// <summary>Calls <paramref name="action"/> with the frame time in every frame, until it answers true.</summary>
    public void ActionUpdate(Func<float, bool> action) => NormalUpdateList.Add(new TimeTask(action, finishAction: null));

    /// <summary>
    /// Runs <paramref name="action"/> once, when more than that many seconds have passed, and drops what it throws.
    /// </summary>
    public void QuietlyAfter(float seconds, Action action) => ActionUpdate(frameTime =>
    {
        bool isDue = (seconds -= frameTime) < 0;
        Quietly.Run(isDue ? action : null);
        return isDue;
    });

    public void RemoveAll()
    {
        taskList.Clear();
        NormalUpdateList.Clear();
        _next = 0;
    }

    protected override void OnUpdate()
    {
        Tick(Time.Delta);
        NormalLoopUpdate(Time.Delta);
    }

    private void Tick(float deltaTime)
    {
        for (_next = 0; _next < taskList.Count;)
        {
            var task = taskList[_next++];
            task.timeDelay -= deltaTime;
            if (task.timeDelay > 0)
            {
                continue;
            }

            task.OnDoTask();
            if (task.repeat)
            {
                task.timeDelay = task.timeDelayOnly;
            }
            else
            {
                RemoveAt(taskList.IndexOf(task));
            }
        }
    }

    private void NormalLoopUpdate(float deltaTime)
    {
        // A copy, so that tasks added on the way begin in the next frame.
        normalLogicUpdateList.Clear();
        normalLogicUpdateList.AddRange(NormalUpdateList);
        foreach (var task in normalLogicUpdateList)
        {
            task.ToUpdate(deltaTime);
        }

        for (int i = normalLogicUpdateList.Count - 1; i >= 0; i--)
        {
            var task = normalLogicUpdateList[i];
            if (task.IsFinish())
            {
                task.Finish();
                NormalUpdateList.Remove(task);
            }
        }
    }

    private bool RemoveAt(int index)
    {
        if (index < 0)
        {
            return false;
        }

        taskList.RemoveAt(index);
        _next -= index < _next ? 1 : 0;
        return true;
    }
}
