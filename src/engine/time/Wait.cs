namespace ChalkDays.Engine;

/// <summary>
/// What a <see cref="Routine"/> can yield, besides null (one frame), another routine and an enumerator to run to its end.
/// Every wait lasts at least until the next frame.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes after this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new Condition(() => true);

    /// <summary>Asked once a frame.</summary>
    public abstract bool IsOver { get; }

    /// <summary>Seconds of scaled game time, counted from this call.</summary>
    public static Wait Seconds(double seconds)
    {
        var scene = Scene.Current;

        // A sum of sixtieths falls a hair short of the whole second.
        double end = scene.Now + seconds - 1e-6;
        return new Condition(() => scene.Now >= end);
    }

    public static Wait Until(Func<bool> condition) => new Condition(condition);

    public static Wait While(Func<bool> condition) => new Condition(() => !condition());

    private sealed class Condition(Func<bool> isOver) : Wait
    {
        public override bool IsOver => isOver();
    }
}
