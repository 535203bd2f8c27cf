using ChalkDays.Desktop;
using ChalkDays.HangupGame;
using ChalkDays.Utility;

namespace ChalkDays.Workbench;

/// <summary>The desktop game, with its own clock, sound and saving, watched in the classroom of a saved game.</summary>
internal sealed class WindowTrial
{
    private const int SettlingFrames = 20 * Time.StepsPerSecond;

    /// <summary>Long enough for the harvest skill and several backups.</summary>
    private const int MeasuredFrames = 70 * Time.StepsPerSecond;

    private bool _hasLeftTitle;
    private int _framesInClassroom;

    public List<FrameTimes> Frames { get; } = new(MeasuredFrames);

    /// <summary>The whole time of each frame that was drawn.</summary>
    public IEnumerable<double> DrawnMilliseconds =>
        Frames.Where(frame => frame.DrawMilliseconds > 0).Select(frame => frame.StepMilliseconds + frame.DrawMilliseconds);

    /// <summary>The most that the process held in any of the measured seconds.</summary>
    public long ResidentBytes { get; private set; }

    public static WindowTrial Run(Desktop.Options options)
    {
        var trial = new WindowTrial();
        new DesktopApp(options) { AfterFrame = trial.AfterFrame }.Play();
        return trial.Frames.Count == MeasuredFrames ? trial : throw new InvalidOperationException("the window was closed early");
    }

    private void AfterFrame(FrameTimes frame)
    {
        if (!_hasLeftTitle)
        {
            LeaveTitle();
        }
        else if (_framesInClassroom++ < SettlingFrames)
        {
            PopWindowManager.Instance.ClearProcess(closeCurrent: true);
        }
        else
        {
            Record(frame);
        }
    }

    private void LeaveTitle()
    {
        if (Scene.Current.Root.GetInChildren<Window_Start>() is { isStandby: true })
        {
            _hasLeftTitle = true;
            SceneUtility.GotoHangUpGameClassroom();
        }
    }

    private void Record(FrameTimes frame)
    {
        Frames.Add(frame);
        if (Frames.Count % Time.StepsPerSecond == 0)
        {
            ResidentBytes = Math.Max(ResidentBytes, Environment.WorkingSet);
            if (Scene.Current.Root.GetInChildren<Window_HangUp>() is not { IsPaused: false })
            {
                throw new InvalidOperationException("the class is not at work");
            }
        }

        if (Frames.Count == MeasuredFrames)
        {
            Engine.Run.Current.Host.Quit();
        }
    }
}
