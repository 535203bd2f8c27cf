using NVorbis;

namespace ChalkDays.Engine;

/// <summary>An Ogg sound. A short one is decoded when it is first heard and kept; a long one is decoded as it plays.</summary>
public sealed class AudioClip
{
    private const double LongestKept = 6;
    private const int StretchFrames = 2048;

    private readonly byte[] _ogg;
    private readonly Lazy<(int Channels, int Rate, long Frames)> _format;
    private readonly Lazy<float[]> _samples;
    private int _decoders;

    public AudioClip(string name, byte[] ogg)
    {
        Name = name;
        _ogg = ogg;
        _format = new(() =>
        {
            using var reader = Decode();
            return (reader.Channels, reader.SampleRate, reader.TotalSamples);
        });
        _samples = new(() =>
        {
            using var reader = Decode();
            float[] samples = new float[_format.Value.Frames * Channels];
            int read = reader.ReadSamples(samples, 0, samples.Length);
            return read == samples.Length ? samples : samples[..read];
        });
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public double Length => (double)_format.Value.Frames / Rate;

    internal int Channels => _format.Value.Channels;

    internal int Rate => _format.Value.Rate;

    /// <summary>How many decoders have been built for it, which are dear and large.</summary>
    internal int Decoders => _decoders;

    public override string ToString() => Name;

    /// <summary>A reader at the start of the interleaved samples.</summary>
    internal ClipReader Open() => Length <= LongestKept
        ? new KeptReader(_samples.Value)
        : new StreamedReader(Decode(), new float[StretchFrames * Channels]);

    private VorbisReader Decode()
    {
        Interlocked.Increment(ref _decoders);
        return new(new MemoryStream(_ogg, writable: false), closeOnDispose: true);
    }

    private sealed class KeptReader(float[] samples) : ClipReader
    {
        private bool _given;

        public override ReadOnlyMemory<float> Read()
        {
            bool given = _given;
            _given = true;
            return given ? default : samples;
        }

        public override void Rewind() => _given = false;
    }

    // A loop goes back to the start of the same decoder: building another costs a large buffer each time round.
    private sealed class StreamedReader(VorbisReader reader, float[] stretch) : ClipReader
    {
        public override ReadOnlyMemory<float> Read() => stretch.AsMemory(0, reader.ReadSamples(stretch, 0, stretch.Length));

        public override void Rewind() => reader.SeekTo(0);
    }
}

/// <summary>One playing's way through the samples of a clip.</summary>
internal abstract class ClipReader
{
    /// <summary>The next stretch, good until the next call; empty at the end.</summary>
    public abstract ReadOnlyMemory<float> Read();

    /// <summary>Goes back to the first sample.</summary>
    public abstract void Rewind();
}
