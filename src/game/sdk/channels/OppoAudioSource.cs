namespace ChalkDays.V_SDK;

/// <summary>The audio source of mini-game platforms. It is silent in this build, and only its volume can be faded.</summary>
public sealed class OppoAudioSource : Component
{
    public string soundName = "";
    public bool loop;
    public float volume = 1;

    public bool isPlaying { get; set; }

    public bool isCanPlay { get; set; }

    public Action? onEnded { get; set; }

    public void CreateAudio() { }

    public void doPlay() { }

    public void SetLoop(bool isLoop) { }

    public void Play(string? name = null) { }

    public void Pause() { }

    public void Stop() { }

    public Tween DOFade(float endValue, float duration) =>
        Tween.Value(() => volume, endValue, duration, value => volume = value).TiedTo(Node);

    public void DOKill(bool complete = false) => Node.KillTweens(complete);
}
