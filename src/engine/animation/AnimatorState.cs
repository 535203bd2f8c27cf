namespace ChalkDays.Engine;

/// <summary>One named animation. Unless it loops or names a next state, it holds its last pose.</summary>
[TemplateRecord]
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    public bool Loop { get; set; }

    /// <summary>The state that follows at the end.</summary>
    public string? Next { get; set; }

    /// <summary>Seconds. The animator lengthens it to its last key or event.</summary>
    public float Length { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Seconds over which the pose before gives way to this state.</summary>
    public float Blend { get; set; }

    public List<Track> Tracks { get; set; } = [];

    public List<AnimatorEvent> Events { get; set; } = [];

    internal Track? TrackLike(Track other)
    {
        foreach (var track in Tracks)
        {
            if (track.SharesPropertyWith(other))
            {
                return track;
            }
        }

        return null;
    }
}

/// <summary>A call at a moment of a state: <c>&lt;Event time="0.4" call="#:Chest.Open"/&gt;</c>.</summary>
[TemplateRecord]
public sealed class AnimatorEvent
{
    public float Time { get; set; }

    public Signal Call { get; } = new();
}
