namespace ChalkDays.Engine;

/// <summary>Sums what the run's sources play. Without a device the sounds run their course unheard, on the frame clock.</summary>
public sealed class Mixer
{
    /// <summary>Stereo frames a second.</summary>
    public const int Rate = 44100;

    private const int MaxVoices = 32;

    private static readonly RunLocal<Mixer> Instance = new(() => new Mixer());

    // Replaced whole by the main thread, so the device's thread never waits for a frame, nor a frame for the decoder.
    private volatile Voice[] _voices = [];
    private bool _hasDevice;

    private Mixer() => Scene.Current.FrameEnded += EndFrame;

    /// <summary>Raised for every clip that starts, on the main thread.</summary>
    public event Action<AudioClip>? Started;

    public static Mixer Current => Instance.Value;

    /// <summary>A device calls <see cref="Mix"/>, and so sets the pace. Set on the main thread, before it starts.</summary>
    public bool HasDevice
    {
        get => _hasDevice;
        set
        {
            _hasDevice = value;

            // What started before the device opened, such as the title's music, is readied for it as well.
            if (value)
            {
                foreach (var voice in _voices)
                {
                    voice.Prepare(Opens);
                }
            }
        }
    }

    /// <summary>Builds a clip's decoder off the device's thread.</summary>
    internal Func<AudioClip, Task<ClipReader>> Opens { get; set; } = static clip => Task.Run(clip.Open);

    /// <summary>The names of the clips that sound now, oldest first.</summary>
    public IReadOnlyList<string> Playing => [.. _voices.Where(IsSounding).Select(voice => voice.Clip.Name)];

    /// <summary>
    /// Fills <paramref name="stereo"/> with the next interleaved samples, from -1 to 1. For one thread at a time.
    /// </summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        foreach (var voice in _voices)
        {
            try
            {
                if (IsSounding(voice))
                {
                    voice.AddTo(stereo);
                }
            }
            catch (Exception error)
            {
                Drop(voice, error);
            }
        }

        foreach (ref float sample in stereo)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    internal Voice Add(Voice voice)
    {
        if (_voices.Length >= MaxVoices)
        {
            // Never the music, though it is the oldest of all.
            _voices.FirstOrDefault(old => !old.Source.Loop)?.IsOver = true;
        }

        if (HasDevice)
        {
            voice.Prepare(Opens);
        }

        _voices = [.. _voices.Where(old => !old.IsOver), voice];
        Started?.Invoke(voice.Clip);
        return voice;
    }

    internal IEnumerable<Voice> VoicesOf(AudioSource source) => _voices.Where(voice => voice.Source == source && !voice.IsOver);

    private static bool IsSounding(Voice voice) => !voice.IsOver && !voice.IsPaused;

    private static void Drop(Voice voice, Exception error)
    {
        voice.IsOver = true;
        Logger.Error($"The sound {voice.Clip} cannot be played: {error.Message}");
    }

    private void EndFrame()
    {
        foreach (var voice in _voices)
        {
            try
            {
                if (!HasDevice && IsSounding(voice))
                {
                    voice.Skip(Time.UnscaledDelta);
                }
            }
            catch (Exception error)
            {
                Drop(voice, error);
            }
        }
    }
}
