/*
 * Checks AudioSource and the Mixer behind it without any sound hardware. Tests either let the
 * stage's time run and look at which clips are still playing, or pull samples straight from the
 * mixer with Mix and compare them. Pulling samples moves the playing clips on, so the order and
 * size of the Mix calls decide what each one returns.
 */
namespace ChalkDays.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly AudioSource _source = new Node("Speaker").Add<AudioSource>();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void WithoutADeviceEffectsEndOnTimeWhileTheMusicLoops()
    {
        (_source.Clip, _source.Loop) = (Clip("bgm_start"), true);
        _source.Play();
        _source.PlayOneShot(Clip("right"));
        _source.PlayOneShot(Clip("right"));
        _stage.Wait(Clip("right").Length - 0.1);
        Assert.Equal(["bgm_start", "right", "right"], Mixer.Current.Playing);

        // By now more than one whole pass of the music has gone by, so only looping can keep it in
        // the list.
        _stage.Wait(_source.Clip.Length);
        Assert.Equal(["bgm_start"], Mixer.Current.Playing);

        // Resume carries on after Pause, but must not bring back a source that was stopped.
        _source.Stop();
        _source.Resume();
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void MusicGoesOnAfterAPauseAndRepeatsToTheSample()
    {
        (_source.Clip, _source.Loop) = (Clip("bgm_educate"), true);
        _source.Play();
        int length = (int)Math.Round(_source.Clip.Length * Mixer.Rate);
        float[] round = Mix(length);
        _source.Pause();
        Assert.Equal(0, Mix(1000).Max(Math.Abs));
        _source.Resume();

        Assert.True(round.Max() > 0.05f);
        // The pause used up no music: the first 10000 frames of the second pass match those of the
        // first, leaving out the very first frame.
        Assert.Equal(round[2..20000], Mix(10000)[2..]);

        // Each time round, the same decoder goes back to the start.
        int decoders = _source.Clip.Decoders;
        // This mix starts at frame 10000 of the second pass, so the third begins length - 10000
        // frames into it. The index is doubled because a frame is two floats.
        Assert.Equal(round[2..20000], Mix(length)[(2 * (length - 10000))..][2..20000]);
        Assert.Equal(decoders, _source.Clip.Decoders);
    }

    [Fact]
    public void ACrowdOfEffectsIsClampedAndSparesTheMusic()
    {
        (_source.Clip, _source.Loop) = (Clip("bgm_start"), true);
        _source.Play();
        for (int i = 0; i < 100; i++)
        {
            _source.PlayOneShot(Clip("right"));
        }

        // One second of a hundred equal effects over the music peaks at exactly 1.
        Assert.Equal(1, Mix(Mixer.Rate).Max(Math.Abs));
        Assert.True(_source.IsPlaying);
    }

    /// <summary>
    /// With a device, a clip's decoder is built on a worker, and a short clip is decoded whole there: the device's thread
    /// mixes silence until it is ready, and the clip then plays from its start.
    /// </summary>
    [Fact]
    public void TheDeviceNeverWaitsForADecoder()
    {
        var clip = Clip("right");
        _source.PlayOneShot(clip);
        float[] start = Mix(4000);
        // Plays the clip out, so that it does not sound over the next one.
        Mix((int)(clip.Length * Mixer.Rate));

        var ready = new TaskCompletionSource();
        Task<ClipReader>? opening = null;
        Mixer.Current.Opens = clip => opening = ready.Task.ContinueWith(_ => clip.Open(), TaskScheduler.Default);
        Mixer.Current.HasDevice = true;
        _source.PlayOneShot(clip);
        float[]? waiting = null;
        // Mixing on a thread of its own turns a mixer that blocks into a failed Join after 10 s,
        // not a test that hangs.
        var device = new Thread(() => waiting = Mix(4000));
        device.Start();
        try
        {
            Assert.True(device.Join(TimeSpan.FromSeconds(10)), "the device waits for the decoder");
            Assert.Equal(0, waiting!.Max(Math.Abs));
        }
        finally
        {
            // In a finally, so that the opening task is released even when an assertion above
            // fails.
            ready.SetResult();
        }

        Assert.True(SpinWait.SpinUntil(() => opening!.IsCompleted, TimeSpan.FromSeconds(10)));
        Assert.True(start.Max() > 0.05f);
        Assert.Equal(start, Mix(4000));
    }

    [Fact]
    public void ADamagedClipIsLoggedAndDropped()
    {
        _stage.ExpectError("noise cannot be played");
        _source.PlayOneShot(new AudioClip("noise", new byte[100]));
        _stage.Step();

        Assert.Empty(Mixer.Current.Playing);
        Assert.True(_stage.Logged("noise cannot be played"));
    }

    private static AudioClip Clip(string name) => ContentStore.Current.Shipped("sounds")!.Load<AudioClip>(name)!;

    /// <summary>
    /// Takes a length in frames and returns twice as many floats, left and right together.
    /// </summary>
    private static float[] Mix(int frames)
    {
        float[] stereo = new float[2 * frames];
        Mixer.Current.Mix(stereo);
        return stereo;
    }
}
