namespace ChalkDays.Vantor.Core;

/// <summary>A countdown, or a function that is called every frame until it answers true. What they throw is dropped.</summary>
public sealed class TimeTask : IUpdate
{
    private readonly Func<float, bool>? action;
    private readonly Action? finishAction;
    private bool isFinish;

    public TimeTask(float timeDelay, bool repeat, Action? timeTaskCallBack)
    {
        this.timeDelay = timeDelayOnly = timeDelay;
        this.repeat = repeat;
        this.timeTaskCallBack = timeTaskCallBack;
    }

    public TimeTask(float timeDelay, Action? timeTaskCallBack)
        : this(timeDelay, repeat: true, timeTaskCallBack)
    {
    }

    public TimeTask(Func<float, bool> action, Action? finishAction)
    {
        this.action = action;
        this.finishAction = finishAction;
    }

    /// <summary>The seconds that are left.</summary>
    public float timeDelay { get; set; }

    /// <summary>The whole delay, from which a repeating task starts again.</summary>
    public float timeDelayOnly { get; }

    public bool repeat { get; set; }

    public Action? timeTaskCallBack { get; }

    public void OnDoTask() => Quietly.Run(timeTaskCallBack);

    public void ToUpdate(float deltaTime)
    {
        try
        {
            isFinish = isFinish || (action?.Invoke(deltaTime) ?? false);
        }
        catch (Exception)
        {
            // The function has another try in the next frame.
        }
    }

    public bool IsFinish() => isFinish;

    public void Finish() => Quietly.Run(finishAction);
}
