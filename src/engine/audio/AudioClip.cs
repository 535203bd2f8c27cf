using NVorbis;

namespace ChalkDays.Engine;

/// <summary>An Ogg sound. A short one is decoded when it is first heard and kept; a long one is decoded as it plays.</summary>
public sealed class AudioClip
{
    private const double LongestKept = 6;

    private readonly byte[] _ogg;
    private readonly Lazy<(int Channels, int Rate, long Frames)> _format;
    private readonly Lazy<float[]> _samples;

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
            return samples[..reader.ReadSamples(samples, 0, samples.Length)];
        });
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public double Length => (double)_format.Value.Frames / Rate;

    internal int Channels => _format.Value.Channels;

    internal int Rate => _format.Value.Rate;

    public override string ToString() => Name;

    /// <summary>
    /// Starts on the interleaved samples. Each call gives the next stretch, good until the next call; empty at the end.
    /// </summary>
    internal Func<ReadOnlyMemory<float>> Open()
    {
        if (Length <= LongestKept)
        {
            ReadOnlyMemory<float> left = _samples.Value;
            return () =>
            {
                (var all, left) = (left, default);
                return all;
            };
        }

        var reader = Decode();
        float[] stretch = new float[2048 * Channels];
        return () => stretch.AsMemory(0, reader.ReadSamples(stretch, 0, stretch.Length));
    }

    private VorbisReader Decode() => new(new MemoryStream(_ogg, writable: false));
}
