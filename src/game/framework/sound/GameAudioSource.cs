namespace ChalkDays;

/// <summary>Makes an audio source outside the sound manager follow the sound switch as it stands at its start.</summary>
public sealed class GameAudioSource : Component
{
    public AudioSource? _AudioSource;

    protected override void OnStart() => _AudioSource?.Volume = SoundManager.IsOpenSound ? 1 : 0;
}
