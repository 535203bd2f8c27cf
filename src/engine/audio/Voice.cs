namespace ChalkDays.Engine;

/// <summary>One playing of a clip. The main thread steers it while the device's thread mixes it.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float gain, bool isOneShot)
{
    private Task<ClipReader>? _opening;
    private ClipReader? _reader;
    private ReadOnlyMemory<float> _ahead;
    private Vector2 _from;
    private Vector2 _to;
    private double _between = 2;
    private double _elapsed;

    public AudioSource Source => source;

    public AudioClip Clip => clip;

    public bool IsPaused { get; set; }

    public bool IsOver { get; set; }

    private bool Loops => !isOneShot && source.Loop;

    /// <summary>
    /// Builds the decoder on a worker, and for a short clip decodes it whole, so that neither a frame nor the device's
    /// thread waits for it: until it is ready, the voice is silent.
    /// </summary>
    /// <param name="open">Starts building the decoder on a worker.</param>
    public void Prepare(Func<AudioClip, Task<ClipReader>> open) => _opening ??= open(clip);

    /// <summary>Lets time pass unheard, without decoding.</summary>
    public void Skip(double seconds)
    {
        _elapsed += seconds;
        if (_elapsed >= clip.Length)
        {
            _elapsed -= clip.Length;
            IsOver |= !Loops;
        }
    }

    /// <summary>Adds the next stretch to <paramref name="stereo"/>, at the mixer's rate.</summary>
    public void AddTo(Span<float> stereo)
    {
        if (_reader is null && !TryOpen())
        {
            return;
        }

        double stride = (double)clip.Rate / Mixer.Rate;
        float volume = gain * source.Volume;
        int channels = clip.Channels;
        for (int i = 0; i + 1 < stereo.Length; i += 2, _between += stride)
        {
            for (; _between >= 1; _between--)
            {
                if (_ahead.IsEmpty && !Refill())
                {
                    IsOver = true;
                    return;
                }

                var frame = _ahead.Span;
                (_from, _to) = (_to, new(frame[0], frame[channels > 1 ? 1 : 0]));
                _ahead = _ahead[channels..];
            }

            var sample = Vector2.Lerp(_from, _to, (float)_between) * volume;
            stereo[i] += sample.X;
            stereo[i + 1] += sample.Y;
        }
    }

    /// <summary>
    /// Takes the decoder that the worker has built, or builds it here for a voice that was never prepared. False while
    /// the worker is still at it.
    /// </summary>
    private bool TryOpen()
    {
        if (_opening is { IsCompleted: false })
        {
            return false;
        }

        _reader = _opening is null ? clip.Open() : _opening.GetAwaiter().GetResult();
        return true;
    }

    private bool Refill()
    {
        _ahead = _reader!.Read();
        if (_ahead.IsEmpty && Loops)
        {
            _reader.Rewind();
            _ahead = _reader.Read();
        }

        return !_ahead.IsEmpty;
    }
}
