namespace ChalkDays;

/// <summary>The effects and the music. A member's name is also that of its file.</summary>
public enum SoundName
{
    click = 10001,
    educate = 10002,
    educate_fail = 10003,
    educate_suc = 10004,
    error = 10005,
    right = 10006,
    win_01 = 10007,
    countdown_second = 10008,
    countdown_start = 10009,
    Sound_GameExcavate_Click = 10010,
    bgm_level = 20001,
    bgm_start = 20002,
    bgm_educate = 20003,
}
