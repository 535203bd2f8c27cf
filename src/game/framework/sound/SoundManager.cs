namespace ChalkDays;

/// <summary>Plays one piece of music and any number of effects, while the player's sound switch is on.</summary>
public sealed class SoundManager : MonoSingleton<SoundManager>
{
    private readonly Dictionary<SoundName, AudioClip?> m_AudioClip_Dic = [];
    private AudioSource? m_AudioSource_BGM;
    private AudioSource? m_AudioSource_Effect;

    /// <summary>The sound switch. Setting it does not save the settings.</summary>
    public static bool IsOpenSound
    {
        get => LocalDataCtrl.Instance._GameSettings.GetBool(GameSettingType.ToggleAudio, true);
        set
        {
            LocalDataCtrl.Instance._GameSettings.SetBool(GameSettingType.ToggleAudio, value);
            if (value)
            {
                Instance.RestartBGM();
            }
            else
            {
                Instance.StopBGM();
            }
        }
    }

    public void Init()
    {
        m_AudioSource_BGM = Node.Add<AudioSource>(source => source.Loop = true);
        m_AudioSource_Effect = Node.Add<AudioSource>();
        EventCentre.AddListener<PlayRewardArgs>(GameEventType.StartPlayReward, _ => PauseBGM(true));
        EventCentre.AddListener(GameEventType.RewardClosed_Noargs, () => PauseBGM(false));
    }

    /// <summary>Switches to that piece, unless it is playing already.</summary>
    public void PlayBGM(SoundName name)
    {
        if (m_AudioSource_BGM is not { } music || (music.IsPlaying && music.Clip == ClipOf(name)))
        {
            return;
        }

        // Remembered while the sound is off too, so that switching it on plays this screen's music.
        music.Clip = ClipOf(name);
        if (IsOpenSound)
        {
            music.Play();
        }
    }

    public void StopBGM() => m_AudioSource_BGM?.Stop();

    public void RestartBGM() => m_AudioSource_BGM?.Play();

    public void PauseBGM(bool pause)
    {
        if (pause)
        {
            m_AudioSource_BGM?.Pause();
        }
        else
        {
            m_AudioSource_BGM?.Resume();
        }
    }

    /// <summary>Plays an effect once, over any that still sound. The loop flag only stays on the source.</summary>
    public void PlayEffect(SoundName name, bool loop = false)
    {
        if (m_AudioSource_Effect is { } effects && IsOpenSound)
        {
            effects.PlayOneShot(ClipOf(name));
            effects.Loop = loop;
        }
    }

    private AudioClip? ClipOf(SoundName name) => m_AudioClip_Dic[name] = m_AudioClip_Dic.GetValueOrDefault(name)
        ?? AssetBundleManager.Instance.LoadAsset<AudioClip>(AssetBundleNames.sounds, name.ToString());
}
