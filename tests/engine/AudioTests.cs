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

        _stage.Wait(_source.Clip.Length);
        Assert.Equal(["bgm_start"], Mixer.Current.Playing);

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
        Assert.Equal(round[2..20000], Mix(10000)[2..]);

        // Each time round, the same decoder goes back to the start.
        int decoders = _source.Clip.Decoders;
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

        Assert.Equal(1, Mix(Mixer.Rate).Max(Math.Abs));
        Assert.True(_source.IsPlaying);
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

    private static float[] Mix(int frames)
    {
        float[] stereo = new float[2 * frames];
        Mixer.Current.Mix(stereo);
        return stereo;
    }
}
