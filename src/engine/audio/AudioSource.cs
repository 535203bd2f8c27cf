namespace ChalkDays.Engine;

/// <summary>Plays its <see cref="Clip"/>, and any number of one-shots over it. It falls silent when it is disabled.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;

    /// <summary>What <see cref="Play"/> plays. Setting another clip stops the last one.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                _voice?.IsOver = true;
                field = value;
            }
        }
    }

    /// <summary>Repeats <see cref="Clip"/> without a gap. One-shots never repeat.</summary>
    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary><see cref="Clip"/> is sounding: started, and neither paused nor over.</summary>
    public bool IsPlaying => _voice is { IsOver: false, IsPaused: false };

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        _voice?.IsOver = true;
        _voice = Start(Clip, 1, isOneShot: false);
    }

    /// <summary>Plays <paramref name="clip"/> once, over whatever is sounding.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1) => Start(clip, volume, isOneShot: true);

    public void Pause() => ForEachVoice(voice => voice.IsPaused = true);

    /// <summary>Goes on where <see cref="Pause"/> left off. What was stopped stays stopped.</summary>
    public void Resume() => ForEachVoice(voice => voice.IsPaused = false);

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop() => ForEachVoice(voice => voice.IsOver = true);

    protected override void OnDisable() => Stop();

    private Voice? Start(AudioClip? clip, float gain, bool isOneShot) =>
        clip is not null && IsLive ? Mixer.Current.Add(new Voice(this, clip, gain, isOneShot)) : null;

    private void ForEachVoice(Action<Voice> change) => Mixer.Current.VoicesOf(this).ToList().ForEach(change);
}
